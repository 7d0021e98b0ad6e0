/*
 * Checks the link between a text field and a string variable in both directions: an edit writes
 * the variable and runs an edit list, while a load puts the variable's text in the field without
 * running it. Form builds a scene with a global and a component variable and binds the field to
 * the location a test asks for. The list it returns gains an entry whenever the edit list runs,
 * which is how a quiet rewrite is told from an edit.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

public sealed class InputToVariableTests
{
    private static (QMWorld World, CustomInputField Field, InputToVariable Binding, List<string> Edits) Form(
        VariableLocation location)
    {
        QMWorld world = QMWorld.Start();
        // The variable has to exist before the scene is loaded, since the field already shows its
        // text when Form returns. Its id must match the GlobalVariableId given to the binding.
        world.References.variablesManager!.vars.Add(new GVar
        {
            id = 3,
            label = "g_Password",
            type = VariableType.String,
            textVal = "hunter",
        });
        var edits = new List<string>();
        world.Scene("Desk", _ =>
        {
            var form = new SceneObject("Password");
            form.AddComponent<RectTransform>();
            Variables variables = form.AddComponent<Variables>();
            variables.vars.Add(new GVar { id = 0, label = "Typed", type = VariableType.String, textVal = "local" });
            form.AddComponent<CustomInputField>();
            CallAL onEdit = form.AddComponent<CallAL>();
            onEdit.ALToRun = new ActionListAsset { Name = "Edited", actions = [new Probe(edits, "edited", 0f)] };
            // Both targets are filled in whatever the location is. Their different texts, "hunter"
            // and "local", show which one was read, and a write to the wrong one would be noticed.
            InputToVariable binding = form.AddComponent<InputToVariable>();
            (binding.VariableLocation, binding.GlobalVariableId, binding.CallOnEdit) = (location, 3, onEdit);
            (binding.ComponentVariables, binding.ComponentVariableID) = (variables, 0);
        });
        SceneLoader.SetBuildScenes(["Desk"]);
        world.Load("Desk");
        SceneObject holder = SceneObject.Find("Password")!;
        return (world, holder.GetComponent<CustomInputField>()!, holder.GetComponent<InputToVariable>()!, edits);
    }

    [Fact]
    public void AnEditReachesTheVariableAndRunsTheEditListButALoadRewritesTheFieldQuietly()
    {
        (QMWorld world, CustomInputField field, InputToVariable _, List<string> edits) = Form(VariableLocation.Global);
        using QMWorld __ = world;
        Assert.Equal("hunter", field.Text);

        field.Text = "hunter2";
        // Gives the edit list a frame to run its probe.
        world.Host.RunFrames(1);
        Assert.Equal("hunter2", GlobalVariables.GetStringValue(3));
        Assert.Equal(["edited"], edits);

        // This changes the variable alone; the field follows when the loading event is raised. The
        // edit count must stay at one, or restoring a game would set off the edit list.
        GlobalVariables.SetStringValue(3, "swordfish");
        EventManager.OnFinishLoading?.Invoke();
        world.Host.RunFrames(1);
        Assert.Equal("swordfish", field.Text);
        Assert.Equal(["edited"], edits);
    }

    [Fact]
    public void AComponentVariableIsBoundAndALocalOneReadsEmptyAndWritesNothing()
    {
        (QMWorld world, CustomInputField field, InputToVariable binding, List<string> _) = Form(VariableLocation.Component);
        using QMWorld __ = world;
        Assert.Equal("local", field.Text);
        field.Text = "typed";
        // No frame has run since the edit, so the write to the variable happens as the text is
        // set.
        Assert.Equal("typed", binding.ComponentVariables!.GetVariable(0)!.textVal);

        // The binding is live, so the location can change after the scene has started; LoadText
        // then reads the field afresh and finds nothing for a local variable. The later edit must
        // leave both other variables as they were, "typed" and "hunter".
        binding.VariableLocation = VariableLocation.Local;
        binding.LoadText();
        Assert.Equal("", field.Text);
        field.Text = "ignored";
        Assert.Equal("typed", binding.ComponentVariables!.GetVariable(0)!.textVal);
        Assert.Equal("hunter", GlobalVariables.GetStringValue(3));
    }
}
