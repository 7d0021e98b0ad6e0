namespace Stagio.Tests.Content;

// Components and assets that stand for the game's in the loader's tests.

public sealed class Marker : Component
{
}

public sealed class Lamp : Component
{
    public float brightness = 1;
    public Color tint = Color.White;

    /// <summary>What the lamp saw of its fields when it woke.</summary>
    public float? brightnessWhenCreated;

    protected internal override void WhenCreated() => brightnessWhenCreated = brightness;
}

public sealed class Door : Component
{
    public string hotspotName = "";
    public Marker? walkToMarker;
    public Transform? hinge;
    public SceneObject? owner;
    public Lamp? lamp;
    public Settings? settings;
    public Lamp? lampTemplate;
    public List<UseButton> useButtons = [];
}

public sealed class UseButton
{
    public Mode playerAction;
    public Interaction? interaction;
    public Door? door;
}

public sealed class Interaction : Component
{
    public List<Step> actions = [];
}

public sealed class Settings : Asset
{
    public string title = "";
    public Settings? next;
    public List<Step> startActions = [];
    public int timesLoaded;

    protected internal override void WhenLoaded() => timesLoaded++;
}
