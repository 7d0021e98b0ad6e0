/*
 * Contract of a typed key-value store: loading, saving and clearing are requests, while reads,
 * writes and single deletions are direct calls. Platform.Init creates it through a parameterless
 * constructor, and BasePlatformSDK calls Update each frame.
 */
namespace ZarvStudios.ZarvSDK;

/// <summary>The SDK's own key-value store, kept in a storage container.</summary>
public interface IPlatformPlayerPrefs
{
    IAsyncRequest Load();

    IAsyncRequest Load(ContainerID container, string filename);

    IAsyncRequest Save();

    void Update();

    IAsyncRequest DeleteAll();

    void DeleteKey(string key);

    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);
}
