namespace Stagio.Tests.Content;

// Plain types that stand for the game's records and actions in the binder's tests.

[ContentKind]
public abstract class Step
{
    public int id;
    public Step? skipActionActual;
}

public sealed class Say : Step
{
    public string? messageText;
    public bool isPlayer;
    public int lineID = -1;
}

public sealed class Pause : Step
{
    public float timeToPause = 1;
}

public sealed class Branch : Step
{
    public List<Ending> endings = [];
}

public sealed class Ending
{
    public int skipAction = -1;
    public Step? skipActionActual;
}

public enum Mode
{
    Walk,
    Run,
}

[Flags]
public enum Sides
{
    None = 0,
    Left = 1,
    Right = 2,
}

public sealed class Parameter : IContentLoaded
{
    public string label = "";
    public bool shouldTranslate;
    public int stringLineID = 5;

    public void WhenLoaded()
    {
        if (!shouldTranslate)
        {
            stringLineID = -1;
        }
    }
}

/// <summary>Names a class by text, as the game's class references do.</summary>
public sealed class ClassName : IContentScalar
{
    public string name = "";

    public Type? Type => ContentTypes.FindClass(name);

    public void SetFromContent(string text) => name = text;
}

public struct Span
{
    public int From;
    public int To;
}

public sealed class Script
{
    public List<Step> actions = [];
    public Step? first;
    public Mode mode;
    public Sides sides;
    public Dictionary<string, int> counts = [];
    public Dictionary<Mode, string> names = [];
    public Parameter[] parameters = [];
    public Span span;
    public object? anything;
    public System.Text.StringBuilder? builder;
    public ClassName? service;
    public LayerMask mask;
    public Vector3 at;
    public Quaternion turn;
    public Color32 shade;
    public AnimationCurve? curve;
    public Span? maybe;
    public double speed = 2.5;
    public string title = "untitled";

    public int Level { get; set; } = 3;

    public byte Small { get; set; }

    public int Hidden { get; private set; }
}

/// <summary>A kind whose short name another namespace uses too.</summary>
public sealed class Wait : Step
{
}

/// <summary>A kind that sets its own starting values when created, as a new one made in code gets them.</summary>
public sealed class Prompt : Step, IContentCreated
{
    public int slots;
    public bool clickable;
    public string label = "";

    public void WhenCreated()
    {
        slots = 1;
        clickable = true;
        label = "Prompt";
    }
}
