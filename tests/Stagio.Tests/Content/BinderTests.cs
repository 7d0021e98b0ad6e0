/*
 * Checks how YAML text becomes a typed object: field names and defaults, short forms of values,
 * elements whose type is chosen by name, references between elements, and the error text for bad
 * input. Bind carries the work: it parses the text, has a ContentBinder read the root into the
 * asked type, then runs the loaded hooks. The constructor registers this assembly first, because
 * types named in the text are looked up through ContentTypes. One test compares that lookup with
 * reflection instead of binding anything.
 */
namespace Stagio.Tests.Content;

public sealed class BinderTests
{
    public BinderTests()
    {
        ContentTypes.Use(typeof(BinderTests).Assembly);
    }

    private static T Bind<T>(string yaml)
    {
        ContentFile file = ContentFile.Parse("test.yaml", yaml);
        var binder = new ContentBinder(file);
        var value = (T)binder.Read(file.Root!, typeof(T))!;
        // Hooks run once the whole root is read, so they see the values the file wrote and may
        // replace them.
        binder.RunLoadedHooks();
        return value;
    }

    [Fact]
    public void FieldsBindByTheirOwnNamesAndLeftOutOnesKeepTheirDefaults()
    {
        // Mode is written with a capital and still reaches the field mode. The key in names is
        // converted too, from the text Walk to Mode.Walk, and sides combines its comma-separated
        // members as flags.
        Script script = Bind<Script>("""
            Mode: Run
            sides: Left, Right
            counts: { a: 1, b: 2 }
            names: { Walk: slow }
            level: 7
            span: { from: 1, to: 4 }
            maybe: { to: 2 }
            """);

        Assert.Equal(Mode.Run, script.mode);
        Assert.Equal(Sides.Left | Sides.Right, script.sides);
        Assert.Equal(2, script.counts["b"]);
        Assert.Equal("slow", script.names[Mode.Walk]);
        Assert.Equal(7, script.Level);
        Assert.Equal(4, script.span.To);
        Assert.Equal(2, script.maybe!.Value.To);
        // The text leaves out this field and those below, so these are the values a Script starts
        // with; binding must not reset them.
        Assert.Equal(2.5, script.speed);
        Assert.Equal("untitled", script.title);
        Assert.Empty(script.actions);
    }

    [Fact]
    public void MathsValuesLayersAndClassNamesHaveShortForms()
    {
        Script script = Bind<Script>("""
            at: [1.5, -2]
            turn: [0, 0, 90]
            shade: "#10203040"
            mask: [Default, UI, 8]
            curve: [[0, 0], [1, 2]]
            service: Stagio.Tests.Content.Say, Stagio.Tests
            """);

        Assert.Equal(new Vector3(1.5f, -2, 0), script.at);
        Assert.True(script.turn * Vector3.Right == Vector3.Up);
        Assert.Equal(new Color32(0x10, 0x20, 0x30, 0x40), script.shade);
        // Layer names and numbers mix in one list, and each gives one bit. Default is layer 0, UI
        // is 5, and 8 is taken as a layer number, not as a mask, so the value is 1 + 32 + 256 =
        // 289.
        Assert.Equal((1 << 0) | (1 << 5) | (1 << 8), script.mask.Value);
        Assert.Equal(2f, script.curve!.Evaluate(1));
        Assert.Equal(typeof(Say), script.service!.Type);
        // A real framework class gives null even with its assembly spelled out: naming an assembly
        // in content does not make its classes available.
        Assert.Null(ContentTypes.FindClass("System.IO.File, System.Private.CoreLib"));
    }

    /// <summary>Every name content may give a type by (its own, its full name, that with dots for nested types)
    /// finds the types that reflection lists under it, in the same order; generic types and those the compiler
    /// made answer to none.</summary>
    [Fact]
    public void EveryTypeAnswersToTheNamesThatReflectionGivesIt()
    {
        var expected = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (System.Reflection.Assembly assembly in ContentTypes.Assemblies)
        {
            foreach (Type type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition || type.Name.Contains('<', StringComparison.Ordinal))
                {
                    continue;
                }

                // For a type that is not nested the last two names are equal, as there is no '+'
                // to replace. The Contains check below keeps it from being listed twice.
                foreach (string name in new[] { type.Name, type.FullName!.Replace('+', '.'), type.FullName! })
                {
                    List<Type> list = expected.TryGetValue(name, out List<Type>? found) ? found : expected[name] = [];
                    if (!list.Contains(type))
                    {
                        list.Add(type);
                    }
                }
            }
        }

        // Makes sure the table was filled, so the loop below cannot pass for want of anything to
        // compare.
        Assert.Contains("Stagio.Tests.Content.Other.Wait", expected.Keys);
        foreach ((string name, List<Type> types) in expected)
        {
            Assert.Equal(types, ContentTypes.Named(name));
        }

        Assert.Empty(ContentTypes.Named("Holder`1"));
        Assert.Empty(ContentTypes.Named("<>c"));
    }

    private sealed class Holder<T>
    {
        public T? Held { get; set; }
    }

    [Fact]
    public void APolymorphicListPicksEachElementsTypeByName()
    {
        // A bare name creates the type with its defaults, so the second Pause has timeToPause 1.
        // Wait needs its full name, because two classes in this assembly share the short one and
        // that is an error.
        Script script = Bind<Script>("""
            actions:
              - Say: { isPlayer: true, messageText: Rusted shut., lineID: 112 }
              - Pause: { timeToPause: 0.5 }
              - Pause
              - Stagio.Tests.Content.Other.Wait
            """);

        var say = Assert.IsType<Say>(script.actions[0]);
        Assert.True(say.isPlayer);
        Assert.Equal("Rusted shut.", say.messageText);
        Assert.Equal(112, say.lineID);
        Assert.Equal(0.5f, Assert.IsType<Pause>(script.actions[1]).timeToPause);
        Assert.Equal(1f, Assert.IsType<Pause>(script.actions[2]).timeToPause);
        Assert.IsType<Other.Wait>(script.actions[3]);
    }

    [Fact]
    public void AKindThatSetsItsOwnStartingValuesGetsThemBeforeTheFileWritesItsFields()
    {
        // The kind's own values (1, true, "Prompt") must be in place before the file's fields are
        // written. In the other order clickable: false and label: Open would be lost.
        Script script = Bind<Script>("""
            actions:
              - Prompt
              - Prompt: { clickable: false, label: Open }
            """);

        var bare = Assert.IsType<Prompt>(script.actions[0]);
        Assert.Equal((1, true, "Prompt"), (bare.slots, bare.clickable, bare.label));
        var written = Assert.IsType<Prompt>(script.actions[1]);
        Assert.Equal((1, false, "Open"), (written.slots, written.clickable, written.label));
    }

    [Fact]
    public void AListKeyLeftEmptyIsAnEmptyList()
    {
        // A key followed by nothing but a comment has a null value in YAML. The list must still
        // come out empty, not null, and the next key must still be read.
        Script script = Bind<Script>("""
            actions:
              # -- entries to come --
            title: kept
            """);

        Assert.NotNull(script.actions);
        Assert.Empty(script.actions);
        Assert.Equal("kept", script.title);
    }

    [Fact]
    public void AnActionNamesAnotherOfItsListByIndexOrLabelAlsoFromANestedRecord()
    {
        // Indexes count from 0, so 2 is the element labelled done. Say names it before it has been
        // read, so the reference has to wait until its target exists. The endings form a list of
        // their own, yet their 0 and done are looked up in actions.
        Script script = Bind<Script>("""
            actions:
              - Say: { messageText: one, skipActionActual: 2 }
              - Branch:
                  endings:
                    - { skipActionActual: done }
                    - { skipActionActual: 0 }
              - label: done
                Pause: { skipActionActual: done }
            """);

        Step done = script.actions[2];
        Assert.Same(done, script.actions[0].skipActionActual);
        Assert.Same(done, done.skipActionActual);
        var branch = (Branch)script.actions[1];
        Assert.Same(done, branch.endings[0].skipActionActual);
        Assert.Same(script.actions[0], branch.endings[1].skipActionActual);
    }

    [Fact]
    public void ARecordsLoadedHookRunsAfterItsFileIsBound()
    {
        Script script = Bind<Script>("""
            parameters:
              - { label: Door, stringLineID: 9 }
              - { label: Key, shouldTranslate: true, stringLineID: 9 }
            """);

        // Both records write 9, but the one without shouldTranslate ends at -1: the hook replaces
        // a value from the file, so it must come after binding.
        Assert.Equal([-1, 9], script.parameters.Select(p => p.stringLineID));
    }

    /// <summary>
    /// Places are line:column, both counted from 1. In the row with Sya, two spaces, a dash and a
    /// space come before the name on the second line, which gives 2:5. A near miss such as Rnu gets
    /// a suggestion, while hidden gets none.
    /// </summary>
    [Theory]
    [InlineData("mood: Run", "test.yaml:1:1: Script has no field 'mood' (did you mean 'mode'?).")]
    [InlineData("mode: Rnu", "test.yaml:1:7: Mode has no member 'Rnu' (did you mean 'Run'?).")]
    [InlineData("actions:\n  - Sya: {}", "test.yaml:2:5: unknown type 'Sya' for a Step (did you mean 'Say'?).")]
    [InlineData("actions:\n  - Ending: {}", "test.yaml:2:5: Ending cannot stand here: it is not a kind of Step.")]
    [InlineData("actions:\n  - Say: {}\n    Pause: {}",
        "test.yaml:3:5: one element names one type; 'Pause' follows 'Say' in the same element (indent fields under their type).")]
    [InlineData("actions:\n  - Say: { skipActionActual: don }\n  - { label: done, Pause: {} }",
        "test.yaml:2:30: no element of this list has the label 'don' (did you mean 'done'?).")]
    [InlineData("actions:\n  - Say: { skipActionActual: 4 }", "test.yaml:2:30: there is no element 4 in this list of 1.")]
    [InlineData("level: many", "test.yaml:1:8: expected a whole number, not 'many'.")]
    [InlineData("small: 300", "test.yaml:1:8: 300 is out of range for Byte.")]
    [InlineData("hidden: 1", "test.yaml:1:1: Script has no field 'hidden'.")]
    [InlineData("speed: [1, 2]", "test.yaml:1:8: expected a number (Double), not a list.")]
    [InlineData("actions: Say", "test.yaml:1:10: expected a list of Step, not a value.")]
    [InlineData("first: { messageText: hi }",
        "test.yaml:1:8: write the type of this Step as its only key, as in '- TypeName: { fields }'.")]
    [InlineData("title: [unclosed", "test.yaml:2:1: ")]
    [InlineData("title: a\nfirst: { Say: { messageText: \"a } b\" }\nlevel: 2", "test.yaml:2:8: this '{' is never closed.")]
    [InlineData("title: a\nfirst:\n\tSay: {}", "test.yaml:3:1: a tab indents this line; indent with spaces only.")]
    [InlineData("anything: { FileInfo: {} }", "test.yaml:1:13: unknown type 'FileInfo'.")]
    [InlineData("anything: { System.IO.FileInfo: {} }", "test.yaml:1:13: unknown type 'System.IO.FileInfo'.")]
    [InlineData("builder: { capacity: 4 }", "test.yaml:1:10: content cannot create a System.Text.StringBuilder.")]
    [InlineData("actions: [Wait]",
        "test.yaml:1:11: 'Wait' is ambiguous; write one of Stagio.Tests.Content.Other.Wait, Stagio.Tests.Content.Wait.")]
    [InlineData("first: &a { Say: { skipActionActual: *a } }", "test.yaml:1:18: this value contains itself (through an alias such as *name); write it out instead.")]
    [InlineData("title: a\ntitle: b", "test.yaml:2:1: 'title' is written twice in this mapping.")]
    [InlineData("mask: [Defualt]", "test.yaml:1:8: there is no layer 'Defualt' (did you mean 'Default'?).")]
    [InlineData("at: [1]", "test.yaml:1:5: a Vector3 takes 2 to 3 numbers, not 1.")]
    [InlineData("shade: [1, 2, 300]", "test.yaml:1:8: a Color32 takes numbers from 0 to 255, not 300.")]
    [InlineData("shade: red", "test.yaml:1:8: expected a colour as \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a], not 'red'.")]
    public void ABrokenInputIsOneErrorWithItsPlace(string yaml, string expected)
    {
        var error = Assert.Throws<ContentException>(() => Bind<Script>(yaml));
        // The message is compared only as far as the row goes, so a row may stop after the place,
        // as the one for the unclosed list does. Min keeps the slice in range when the message is
        // shorter than expected.
        Assert.Equal(expected, error.Message[..Math.Min(expected.Length, error.Message.Length)]);
    }
}
