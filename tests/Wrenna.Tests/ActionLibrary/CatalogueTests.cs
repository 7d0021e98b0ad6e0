/*
 * Finds the concrete action kinds by reflection and puts each, with nothing configured, through a
 * normal run and a skipped run in a small world. Kinds supplies the type names, Make creates an
 * instance from a name, and the theory checks that both lists end and the game returns to its
 * normal state. A new kind added to the ActionKit assembly is picked up without touching this
 * code.
 */
using System.Reflection;
using Wrenna.Tests.Actions;

namespace Wrenna.Tests.ActionLibrary;

public sealed class CatalogueTests
{
    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        // Kinds without a public parameterless constructor are left out because Make could not
        // create them. Ordinal sorting keeps the order of cases the same on every machine.
        foreach (Type type in typeof(ActionKit).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Action)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            data.Add(type.FullName!);
        }

        return data;
    }

    private static Action Make(string kind) =>
        (Action)Activator.CreateInstance(typeof(ActionKit).Assembly.GetType(kind, true)!)!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindWithNothingSetRunsAndSkipsAndGivesControlBack(string kind)
    {
        using var world = ListWorld.Start();
        // The expected errors must be announced before the action runs.
        if (kind is "QM.ActionMusic" or "QM.ActionAmbience")
        {
            // This small world has no sound engines; the kinds say so and go on.
            world.Host.ExpectError("Engine prefab - it must be placed");
        }

        if (kind is "Wrenna.ActionAddNote" or "Wrenna.ActionReplaceNote" or "Wrenna.ActionRemoveNote"
            or "Wrenna.ActionGreyOutNote")
        {
            // Nor has it a notebook, which the note kinds report.
            world.Host.ExpectError("Unable to retrieve notebook in Action");
        }

        Action made = Make(kind);
        Assert.NotEqual(string.Empty, made.title);

        Cutscene run = world.List<Cutscene>("Run", made, world.Step("after"));
        run.Interact();
        world.Seconds(3);
        // The skipped list gets a fresh instance, so nothing the first run left in the action's
        // fields can affect it.
        Cutscene skipped = world.List<Cutscene>("Skip", Make(kind), world.Step("after"));
        skipped.isSkippable = true;
        skipped.Interact();
        skipped.Skip();
        world.Seconds(1);

        Assert.False(world.Manager.IsListRunning(run), kind + " kept its list running");
        Assert.False(world.Manager.IsListRunning(skipped), kind + " kept its skipped list running");
        Assert.Equal(GameState.Normal, world.GameState);
    }
}
