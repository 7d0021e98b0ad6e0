namespace Wrenna.Tests.Actions;

/// <summary>
/// A room with the framework's services on its game-engine object and a persistent object, run on the test host:
/// the place where the lists of these tests play.
/// </summary>
public sealed class ListWorld : IDisposable
{
    private ListWorld(TestHost host)
    {
        Host = host;
    }

    public TestHost Host { get; }

    public List<string> Log { get; } = [];

    public StateHandler State => ZovuDededoz.stateHandler!;

    public ActionListManager Manager => ZovuDededoz.actionListManager!;

    public ActionListAssetManager AssetManager => ZovuDededoz.actionListAssetManager!;

    public RuntimeVariables Runtime => ZovuDededoz.runtimeVariables!;

    public GameState GameState => State.gameState;

    /// <summary>Starts a host with the room "Room" loaded; <paramref name="build"/> adds the room's own objects.
    /// </summary>
    public static ListWorld Start(System.Action<ListWorld>? build = null, VariablesManager? variables = null)
    {
        var world = new ListWorld(TestHost.Start());
        if (variables is not null)
        {
            Resources.Add("References", new References { variablesManager = variables });
        }

        world.Host.RegisterScene("Room", _ =>
        {
            new SceneObject("GameEngine", typeof(ActionListManager), typeof(EventManager), typeof(SceneSettings),
                typeof(LocalVariables), typeof(PlayerInput));
            build?.Invoke(world);
        });
        world.Host.RegisterScene("Street", _ => new SceneObject("GameEngine", typeof(ActionListManager),
            typeof(EventManager), typeof(SceneSettings), typeof(LocalVariables), typeof(PlayerInput)));
        var persistent = new SceneObject("PersistentEngine", typeof(StateHandler), typeof(ActionListAssetManager),
            typeof(RuntimeVariables), typeof(PlayerMenus), typeof(SaveSystem), typeof(Options));
        SceneObject.DontDestroyOnLoad(persistent);
        world.Host.LoadScene("Room");
        ZovuDededoz.SetPersistentEngine();
        world.State.RegisterWithGameEngine();
        world.Runtime.OnStart();
        world.Host.RunFrames(1);
        return world;
    }

    public T List<T>(string name, params Action[] actions)
        where T : ActionList
    {
        var obj = new SceneObject(name);
        var list = obj.AddComponent<T>();
        list.actions = [.. actions];
        return list;
    }

    public Probe Step(string name, float wait = 0f) => new(Log, name, wait);

    /// <summary>A global integer variable with ID 0 and value 0.</summary>
    public static VariablesManager OneCounter() => new()
    {
        vars = [new GVar { id = 0, label = "Counter", type = VariableType.Integer }],
    };

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Runs frames of a tenth of a second (the last one shorter) until that much time has passed.</summary>
    public void Seconds(double seconds)
    {
        for (; seconds > 1e-9; seconds -= 0.1)
        {
            Host.Step(Math.Min(0.1, seconds));
        }
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>An action that notes each run and skip; with a wait it takes two runs, that far apart.</summary>
public sealed class Probe(List<string> log, string name, float wait) : Action
{
    public int runs;

    public override float Run()
    {
        runs++;
        log.Add(name);
        if (wait == 0f || isRunning)
        {
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        return wait;
    }

    public override void Skip() => log.Add(name + " skipped");
}

/// <summary>A check whose condition a test sets.</summary>
public sealed class Condition : ActionCheck
{
    public bool holds;
    public int evaluations;

    public override bool CheckCondition()
    {
        evaluations++;
        return holds;
    }
}

/// <summary>Adds one to a global variable as the variable kinds do: a skip replays the increase from the backup.
/// </summary>
public sealed class Increase(int variableID) : Action
{
    public override float Run()
    {
        GlobalVariables.GetVariable(variableID)?.SetValue(1, SetVarMethod.IncreaseByValue);
        return 0f;
    }

    public override void Skip()
    {
        if (GlobalVariables.GetVariable(variableID) is { } variable)
        {
            variable.RestoreBackupValue();
            variable.SetValue(1, SetVarMethod.IncreaseByValue);
            variable.BackupValue();
        }
    }
}

/// <summary>Notes the integer parameter it reads when it runs.</summary>
public sealed class ReadParameter(List<string> log, int parameterID) : Action
{
    private int value;

    public override void AssignValues(List<ActionParameter>? parameters) =>
        value = AssignInteger(parameters, parameterID, -1);

    public override float Run()
    {
        log.Add("read " + value);
        return 0f;
    }
}
