using System.Text;

namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>
/// The base of the requests that read or write one file: its path, its access and its bytes, which read as bytes
/// or as UTF-8 text.
/// </summary>
public abstract class BaseStorageRequest : AsyncRequest, IAsyncRequest<byte[]>, IAsyncRequest<string>
{
    /// <summary>UTF-8 without a byte-order mark.</summary>
    private static readonly UTF8Encoding Utf8 = new(false);

    protected BaseStorageRequest(StorageAccessMode access, string filePath)
    {
        Access = access;
        FilePath = filePath;
        if (string.IsNullOrWhiteSpace(filePath))
        {
            Fail(new ArgumentException("filename is a zero-length string or contains only white space.", "filename"));
        }
    }

    public string FilePath { get; protected set; }

    public StorageAccessMode Access { get; }

    public byte[] Bytes { get; protected set; } = [];

    byte[] IAsyncRequest<byte[]>.Result => Bytes;

    string IAsyncRequest<string>.Result => ConvertBytesToText(Bytes);

    public static string ConvertBytesToText(byte[]? bytes) =>
        bytes is null || bytes.Length == 0 ? "" : Utf8.GetString(bytes);

    public static byte[] ConvertTextToBytes(string? text) => text is null ? [] : Utf8.GetBytes(text);

    public void SetBytes(byte[] bytes) => Bytes = bytes;

    public void SetText(string? text) => Bytes = ConvertTextToBytes(text);
}
