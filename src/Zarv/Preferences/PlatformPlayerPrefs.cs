/*
 * Keeps typed key-value pairs in memory and moves them to and from storage through queued
 * requests. Load must come first: it creates the scheduler and queues a read followed by the
 * Loaded callback, which fills data. Reads and writes then work on data alone, and nothing is
 * stored until Save or DeleteAll queues a write. The queue moves only when the owner calls Update,
 * one request at a time, so a write queued after a load waits for it.
 */
using ZarvStudios.ZarvSDK.Internal;

namespace ZarvStudios.ZarvSDK;

/// <summary>
/// The SDK's own store of integers, floats and texts, kept in memory and saved as one binary record in a storage
/// container, so that it follows the player wherever the back end's storage does.
/// </summary>
public sealed class PlatformPlayerPrefs : IPlatformPlayerPrefs
{
    public const string DefaultContainer = "SaveData";
    public const string DefaultFilename = "PlayerPrefs";

    public PlayerPrefsSaveData? data;
    public ContainerID container;
    public string filename = "";
    public AsyncRequestScheduler? scheduler;

    [BeforeFirstScene]
    public static void RegisterSelf() => Platform.RegisterPlayerPrefsType(typeof(PlatformPlayerPrefs));

    public void Update() => scheduler?.Update();

    public IAsyncRequest Load() => Load(DefaultContainer, DefaultFilename);

    public IAsyncRequest Load(ContainerID container, string filename)
    {
        this.container = container;
        this.filename = filename;
        if (scheduler is null)
        {
            scheduler = new AsyncRequestScheduler();
        }
        else
        {
            // A new load ends what is still queued. A save that had not started is started once
            // here, so its write is handed to storage before the request is aborted, while a load
            // chain that had not started never reads.
            scheduler.AbortAll();
        }

        // The read and the callback are separate children, so data is set on the second Update at
        // the earliest. After a failed read the returned chain ends in Fail, although data then
        // holds a usable empty record.
        AsyncRequest chain = new PlayerPrefsLoadRequest(container, filename).ContinueWith(Loaded);
        scheduler.Schedule(chain);
        return chain;
    }

    public IAsyncRequest Save()
    {
        // Without a loaded record there is nothing to write, so the caller gets a request that has
        // already failed and is never queued.
        if (data is null || scheduler is null)
        {
            return new NoopAsyncRequest("Data was never loaded!");
        }

        // The request holds the live record and encodes it only when it starts, so values set
        // between this call and that moment are written too.
        var request = new PlayerPrefsSaveRequest(container, filename, data);
        scheduler.Schedule(request);
        return request;
    }

    public IAsyncRequest DeleteAll()
    {
        if (data is not null)
        {
            data.savedInt.Clear();
            data.savedFloat.Clear();
            data.savedString.Clear();
        }

        return Save();
    }

    // Before the first load there is no record: reads give the default, writes and deletions do nothing.
    public void DeleteKey(string key)
    {
        if (data is null)
        {
            return;
        }

        // All three maps are cleared of the key because setting one type leaves the others:
        // SetInt("a", 1) then SetFloat("a", 2f) keeps both values.
        data.savedInt.Remove(key);
        data.savedFloat.Remove(key);
        data.savedString.Remove(key);
    }

    public bool HasKey(string key) =>
        data is not null &&
        (data.savedFloat.ContainsKey(key) || data.savedInt.ContainsKey(key) || data.savedString.ContainsKey(key));

    public int GetInt(string key, int defaultValue = 0) =>
        data is not null && data.savedInt.TryGetValue(key, out int value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        data is not null && data.savedFloat.TryGetValue(key, out float value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        data is not null && data.savedString.TryGetValue(key, out string? value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (data is not null)
        {
            data.savedInt[key] = value;
        }
    }

    public void SetFloat(string key, float value)
    {
        if (data is not null)
        {
            data.savedFloat[key] = value;
        }
    }

    public void SetString(string key, string value)
    {
        if (data is not null)
        {
            data.savedString[key] = value;
        }
    }

    /// <summary>
    /// Runs after the read whether it succeeded or not, so data is never null once the callback has
    /// ended.
    /// </summary>
    private void Loaded(IAsyncRequest request)
    {
        if (request.State == AsyncRequestState.Success && request is PlayerPrefsLoadRequest { Result: { } loaded })
        {
            data = loaded;
            return;
        }

        Log.Warning("Loading player prefs failed, using default data");
        data = new PlayerPrefsSaveData();
    }

    /// <summary>The record: three maps; a key may be in more than one.</summary>
    public sealed class PlayerPrefsSaveData
    {
        /// <summary>
        /// Ordinal comparison makes keys case-sensitive: "Gold" and "gold" are two entries.
        /// </summary>
        public Dictionary<string, int> savedInt = new(StringComparer.Ordinal);
        public Dictionary<string, float> savedFloat = new(StringComparer.Ordinal);
        public Dictionary<string, string> savedString = new(StringComparer.Ordinal);

        /// <summary>Counts, then the integer, float and text pairs; numbers little-endian, texts as UTF-8 with a
        /// 7-bit length prefix.</summary>
        public byte[] Encode()
        {
            using var memory = new MemoryStream();
            using (var writer = new BinaryWriter(memory, new System.Text.UTF8Encoding(false)))
            {
                // Decode reads the counts and then the pairs in this same order, so both methods
                // must change together. A record holding only the integer "a" = 1 takes 18 bytes:
                // 12 for the counts, 2 for the key and 4 for the value.
                writer.Write(savedInt.Count);
                writer.Write(savedFloat.Count);
                writer.Write(savedString.Count);
                foreach ((string key, int value) in savedInt)
                {
                    writer.Write(key);
                    writer.Write(value);
                }

                foreach ((string key, float value) in savedFloat)
                {
                    writer.Write(key);
                    writer.Write(value);
                }

                foreach ((string key, string value) in savedString)
                {
                    writer.Write(key);
                    writer.Write(value);
                }
            }

            // The inner using has flushed and closed the writer by now; ToArray still works on a
            // closed MemoryStream.
            return memory.ToArray();
        }

        /// <summary>Reads a record; what follows the last text entry is ignored. Throws on bytes that are no record.
        /// </summary>
        public static PlayerPrefsSaveData Decode(byte[] bytes)
        {
            var record = new PlayerPrefsSaveData();
            // The second true makes malformed UTF-8 throw instead of turning into replacement
            // characters, so the load request reports a damaged text as a failure.
            using var reader = new BinaryReader(new MemoryStream(bytes), new System.Text.UTF8Encoding(false, true));
            int ints = reader.ReadInt32();
            int floats = reader.ReadInt32();
            int strings = reader.ReadInt32();
            // A negative count would otherwise just skip its loop and pass as an empty map. A
            // count that is too large runs into the end of the stream and throws there.
            if (ints < 0 || floats < 0 || strings < 0)
            {
                throw new InvalidDataException("The preferences record has a negative count.");
            }

            for (int i = 0; i < ints; i++)
            {
                // C# evaluates the index before the right-hand side, so the key is read before its
                // value. The indexer lets a repeated key overwrite the earlier one, where Add
                // would throw.
                record.savedInt[reader.ReadString()] = reader.ReadInt32();
            }

            for (int i = 0; i < floats; i++)
            {
                record.savedFloat[reader.ReadString()] = reader.ReadSingle();
            }

            for (int i = 0; i < strings; i++)
            {
                record.savedString[reader.ReadString()] = reader.ReadString();
            }

            return record;
        }
    }
}
