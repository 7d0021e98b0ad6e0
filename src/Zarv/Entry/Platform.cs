using System.Globalization;
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;
using ZarvStudios.ZarvSDK.Utils;

namespace ZarvStudios.ZarvSDK;

/// <summary>
/// The SDK's entry and service locator: back ends register their classes at start-up, the game calls
/// <see cref="Init(PlatformSettings)"/> once, and every caller then reaches the back end through <see cref="SDK"/>.
/// </summary>
public static class Platform
{
    /// <summary>The name of the object that carries the back end and its messenger for the rest of the run.</summary>
    public const string ObjectName = "PlatformSDK";

    public static Type? fallbackPlatformSDKType;
    public static Type? platformSDKType;
    public static Type? platformPlayerPrefsType;

    public delegate void Delegate_OnSDKInitialized();

    /// <summary>Raised at the end of every <see cref="Init(PlatformSettings, bool)"/>; subscribers are kept.</summary>
    public static event Delegate_OnSDKInitialized? OnSDKInit;

    public static IPlatformSDK? SDK { get; set; }

    public static ILocalisationService? Localisation { get; set; }

    public static ISystemMessenger? Messenger { get; set; }

    public static IPlatformPlayerPrefs? PlayerPrefs { get; set; }

    public static void RegisterPlatformSDK(Type type)
    {
        platformSDKType = type;
        Log.Info(Format("Registered PlatformSDK: {0}", type.FullName));
    }

    public static void RegisterFallbackPlatformSDK(Type type)
    {
        fallbackPlatformSDKType = type;
        Log.Info(Format("Registered fallback PlatformSDK: {0}", type.FullName));
    }

    public static void RegisterPlayerPrefsType(Type type)
    {
        platformPlayerPrefsType = type;
        Log.Info(Format("Registered PlatformPlayerPrefs: {0}", type.FullName));
    }

    public static void Init(PlatformSettings settings) => Init(settings, false);

    /// <summary>Creates what is missing of the SDK's services; a reload only fills gaps and raises
    /// <see cref="OnSDKInit"/> again.</summary>
    public static void Init(PlatformSettings settings, bool reload)
    {
        if (SDK is not null && !reload)
        {
            Log.Error("Platform is already initialized!");
            return;
        }

        if (platformSDKType is null)
        {
            Log.Error(Format("No PlatformSDK was registered before Platform.Init(), defaulting to fallback ({0})!",
                fallbackPlatformSDKType?.FullName));
            if (fallbackPlatformSDKType is null)
            {
                Log.Error("No PlatformSDK was provided!");
                return;
            }

            platformSDKType = fallbackPlatformSDKType;
        }

        SceneObject holder = PersistentObject(reload);
        settings.shared ??= new SharedPlatformSettings();
        if (Messenger is null && settings.shared.systemMessengerPrefab != null)
        {
            Messenger = StagioObject.Instantiate(settings.shared.systemMessengerPrefab, holder.Transform);
        }

        Localisation ??= settings.shared.localisationServiceType?.CreateInstance<ILocalisationService>();
        PlayerPrefs ??= CreatePlayerPrefs();

        if (SDK is null && typeof(BasePlatformSDK).IsAssignableFrom(platformSDKType))
        {
            var sdk = (BasePlatformSDK)holder.AddComponent(platformSDKType);
            sdk.Init(settings);
            SDK = sdk;
        }

        OnSDKInit?.Invoke();
        Log.Info(Format("Platform '{0}' is initialized", platformSDKType.FullName));
    }

    private static string Format(string format, string? name) =>
        string.Format(CultureInfo.InvariantCulture, format, name ?? "");

    private static SceneObject PersistentObject(bool reload)
    {
        SceneObject? found = reload ? SceneObject.Find(ObjectName) : null;
        if (found != null)
        {
            return found!;
        }

        // A reload without the object (it was destroyed, or Init never ran) makes it anew.
        var created = new SceneObject(ObjectName);
        SceneObject.DontDestroyOnLoad(created);
        return created;
    }

    private static IPlatformPlayerPrefs? CreatePlayerPrefs()
    {
        if (platformPlayerPrefsType is null || platformPlayerPrefsType.GetConstructor(Type.EmptyTypes) is null)
        {
            return null;
        }

        return Activator.CreateInstance(platformPlayerPrefsType) as IPlatformPlayerPrefs;
    }
}
