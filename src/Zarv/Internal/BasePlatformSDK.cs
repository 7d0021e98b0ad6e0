/*
 * Gives back ends their common behaviour and leaves users, achievements, statistics and container
 * creation to derived classes. Platform.Init adds the component, calls Init and only then
 * publishes it, so the settings are in place before callers arrive through Platform.SDK. From then
 * on each frame runs Tick, which drives the preferences store. Derived classes report suspension
 * and constraint by setting the two properties, which raise the matching events.
 */
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>
/// The part every back end shares: settings, the container map, the suspended and constrained notices, the device
/// language and safe area, and the per-frame tick of the preferences store.
/// </summary>
public abstract class BasePlatformSDK : Component, IPlatformSDK
{
    /// <summary>
    /// Null until Init has run, so a derived class must not read it earlier, for instance in its
    /// constructor.
    /// </summary>
    public PlatformSettings Settings = null!;
    public Dictionary<ContainerID, BaseStorageContainer> storageContainers = [];
    protected bool isSuspended;
    protected bool isConstrained;

    /// <summary>
    /// Kept as explicit fields because Swap needs them by reference and the property setters invoke
    /// them.
    /// </summary>
    private System.Action? onSuspended;
    private System.Action? onResumed;
    private System.Action? onConstrained;
    private System.Action? onUnconstrained;

    public abstract SystemIdentifier systemId { get; }

    public abstract PlatformIdentifier platformId { get; }

    public virtual bool IsInitialized { get; set; }

    public abstract PlatformFeature supportedFeatures { get; }

    public virtual event System.Action OnSuspended
    {
        add => Swap(ref onSuspended, value, true);
        remove => Swap(ref onSuspended, value, false);
    }

    public virtual event System.Action OnResumed
    {
        add => Swap(ref onResumed, value, true);
        remove => Swap(ref onResumed, value, false);
    }

    public virtual event System.Action OnConstrained
    {
        add => Swap(ref onConstrained, value, true);
        remove => Swap(ref onConstrained, value, false);
    }

    public virtual event System.Action OnUnconstrained
    {
        add => Swap(ref onUnconstrained, value, true);
        remove => Swap(ref onUnconstrained, value, false);
    }

    /// <summary>
    /// Assigning the current value does nothing, so handlers hear only real changes: setting true,
    /// true, false raises OnSuspended once and then OnResumed once.
    /// </summary>
    public virtual bool IsSuspended
    {
        get => isSuspended;
        set
        {
            if (isSuspended == value)
            {
                return;
            }

            // Stored before the event is raised, so that a handler reading the property sees the
            // new state.
            isSuspended = value;
            (value ? onSuspended : onResumed)?.Invoke();
        }
    }

    public virtual bool IsConstrained
    {
        get => isConstrained;
        set
        {
            if (isConstrained == value)
            {
                return;
            }

            isConstrained = value;
            (value ? onConstrained : onUnconstrained)?.Invoke();
        }
    }

    public virtual Rect SafeArea => Device.SafeArea;

    public abstract IUser? User { get; }

    public abstract bool IsUserSigningIn { get; }

    public virtual void Init(PlatformSettings settings)
    {
        Settings = settings;
        // A fresh map drops the containers made under earlier settings; Storage then creates them
        // anew.
        storageContainers = [];
    }

    public virtual Language GetSystemLanguage() => LanguageOf(Device.Language);

    /// <summary>
    /// Clears the supported bits from those asked for; whatever remains is missing. With
    /// Achievements and OpenURL supported (2 + 8192), asking for Achievements and Leaderboards (2 +
    /// 16) leaves 16, so the answer is false. Asking for None gives true.
    /// </summary>
    public virtual bool AreFeaturesSupported(PlatformFeature features) => (features & ~supportedFeatures) == 0;

    public abstract IAsyncRequest SignIn(SignInOptions options);

    public abstract IAsyncRequest SignOut();

    public abstract BaseStorageContainer CreateContainer(ContainerID container);

    /// <summary>
    /// Creates a container on first use and returns that same instance for equal ids until Init
    /// runs again, so callers share any state it holds.
    /// </summary>
    public virtual IStorageContainer Storage(ContainerID container)
    {
        if (!storageContainers.TryGetValue(container, out BaseStorageContainer? found))
        {
            found = CreateContainer(container);
            storageContainers[container] = found;
        }

        return found;
    }

    public virtual IAsyncRequest<bool> IsAchievementUnlocked(AchievementID achievement) =>
        AreAchievementsUnlocked([achievement]);

    public abstract IAsyncRequest<bool> AreAchievementsUnlocked(IEnumerable<AchievementID> achievements);

    public abstract IAsyncRequest SetAchievementProgress(AchievementID achievement, float progress);

    public abstract IAsyncRequest LockAchievement(AchievementID achievement);

    public abstract IAsyncRequest ShowAchievementsUI();

    public abstract IAsyncRequest ShowWishlistUI();

    public abstract IAsyncRequest SetRichPresence(RichPresenceID richPresence, string[] tokens);

    public abstract IAsyncRequest SetStat(StatID stat, float value, int[]? metadata = null);

    public abstract IAsyncRequest<ILeaderboard> GetLeaderboard(StatID stat);

    /// <summary>Opens the address in the device's browser; the request is on no queue, so the caller starts it.</summary>
    public virtual IAsyncRequest OpenURL(string url)
    {
        if (!AreFeaturesSupported(PlatformFeature.OpenURL))
        {
            return new NoopAsyncRequest(PlatformFeature.OpenURL);
        }

        return new OpenUrlRequest(url);
    }

    /// <summary>The device's language by name; anything the list does not hold is Unknown.</summary>
    public static Language LanguageOf(string? deviceLanguage)
    {
        // TryParse also accepts numbers, so a text such as "10" is refused by the digit test, and
        // a parsed value that matches no member by IsDefined. The two names tested first give
        // Unknown although Language has them. Matching is case-sensitive.
        if (string.IsNullOrEmpty(deviceLanguage) || deviceLanguage is nameof(Language.BrazilianPortuguese) or
            nameof(Language.SpanishLA) || !Enum.TryParse(deviceLanguage, false, out Language language) ||
            !Enum.IsDefined(language) || char.IsDigit(deviceLanguage[0]))
        {
            return Language.Unknown;
        }

        return language;
    }

    /// <summary>
    /// An override of Tick has to call the base version, or the preferences store gets no more
    /// updates.
    /// </summary>
    protected override void EachFrame() => Tick();

    /// <summary>The per-frame step: the preferences store first, then whatever the back end adds.</summary>
    protected virtual void Tick() => Platform.PlayerPrefs?.Update();

    /// <summary>Adds or removes a handler in one atomic swap, so that a subscription from another thread is never
    /// lost.</summary>
    private static void Swap(ref System.Action? handlers, System.Action handler, bool add)
    {
        // Delegates are immutable, so adding or removing builds a new list from the one seen.
        // CompareExchange stores it only if the field still holds that list, and returns what it
        // found. If another thread got in first, the loop starts again from the list found, which
        // keeps both changes.
        System.Action? seen = Volatile.Read(ref handlers);
        while (true)
        {
            System.Action? changed = add ? seen + handler : seen - handler;
            System.Action? found = Interlocked.CompareExchange(ref handlers, changed, seen);
            if (ReferenceEquals(found, seen))
            {
                return;
            }

            seen = found;
        }
    }

    /// <summary>Opens an address once started; it succeeds as soon as it is handed to the device.</summary>
    private sealed class OpenUrlRequest(string url) : AsyncRequest
    {
        protected override void OnStarted()
        {
            Device.OpenUrl(url);
            Success();
        }
    }
}
