/*
 * Checks that deleting a missing file succeeds without an error, both when the container's folder
 * exists, as "0" does here, and when it was never created.
 */
using Zarv.Tests.Support;
using ZarvStudios.ZarvSDK;

namespace Zarv.Tests;

public sealed class StorageTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("never-written")]
    public void DeletingAFileThatIsNotThereSucceedsAlsoWithoutItsFolder(string container)
    {
        using var sdk = SdkHost.WithAndroid();
        Directory.CreateDirectory(Path.Combine(sdk.Host.DataFolder, "0"));

        IAsyncRequest delete = sdk.Await(sdk.SDK.Storage(container).Delete("Save_1.save"));

        Assert.Equal(AsyncRequestState.Success, delete.State);
        Assert.Null(delete.Error);
    }
}
