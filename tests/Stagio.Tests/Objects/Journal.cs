namespace Stagio.Tests.Objects;

/// <summary>A shared record of what the engine called, in order, for tests of orderings.</summary>
public static class Journal
{
    public static List<string> Lines { get; } = [];

    public static void Clear() => Lines.Clear();

    public static void Write(string line) => Lines.Add(line);
}

/// <summary>Writes each of its hooks to the <see cref="Journal"/> as "name:Hook".</summary>
public class Recorder : Component
{
    public string Label = "";

    public bool Frames;

    private string Id => Label.Length > 0 ? Label : SceneObject.Name;

    protected internal override void WhenCreated() => Journal.Write($"{Id}:Created");

    protected internal override void WhenEnabled() => Journal.Write($"{Id}:Enabled");

    protected internal override void WhenStarted() => Journal.Write($"{Id}:Started");

    protected internal override void EachFrame()
    {
        if (Frames)
        {
            Journal.Write($"{Id}:EachFrame");
        }
    }

    protected internal override void LateFrame()
    {
        if (Frames)
        {
            Journal.Write($"{Id}:LateFrame");
        }
    }

    protected internal override void DrawPass()
    {
        if (Frames)
        {
            Journal.Write($"{Id}:DrawPass");
        }
    }

    protected internal override void WhenDisabled() => Journal.Write($"{Id}:Disabled");

    protected internal override void WhenDestroyed() => Journal.Write($"{Id}:Destroyed");
}

/// <summary>A recorder whose type runs before the default priority.</summary>
[ExecutionOrder(-10)]
public sealed class EarlyRecorder : Recorder
{
}
