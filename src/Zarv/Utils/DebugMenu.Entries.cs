/*
 * Gives each kind of menu entry its drawing, selection and submit behaviour, while the menu
 * decides which entry receives those calls. Selecting a leaf changes only that leaf; a branch also
 * acts on its siblings, through its parent, and on its descendants. IsSelected marks the keyboard
 * position, and IsExpanded marks a branch whose children form the next column. To move the
 * selection, call Deselect on the old entry before Select on the new one, because deselecting a
 * branch clears its descendants too.
 */
namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>The kinds of entry of the debug menu.</summary>
public sealed partial class DebugMenu
{
    /// <summary>An entry of the menu: its name and whether it is selected.</summary>
    public abstract class MenuEntry(string name)
    {
        public string Name = name;
        public bool IsSelected;

        public string Label => IsSelected ? Name + " <-" : Name;

        public virtual bool IsSelectable() => true;

        public virtual void Draw()
        {
        }

        public virtual void Submit()
        {
        }

        public virtual void Select()
        {
            // An entry that is not selectable ignores both Select and Deselect, so its flag keeps
            // its initial false and the selection search passes it by.
            if (IsSelectable())
            {
                IsSelected = true;
            }
        }

        public virtual void Deselect()
        {
            if (IsSelectable())
            {
                IsSelected = false;
            }
        }
    }

    /// <summary>A branch: opens a column of its children.</summary>
    public sealed class MenuNavigationEntry : MenuEntry
    {
        public MenuNavigationEntry? Parent;
        public List<MenuEntry> ChildEntries = [];
        public bool IsExpanded;
        public Vector2 Scroll;

        public MenuNavigationEntry(string name, MenuNavigationEntry? parent)
            : base(name)
        {
            Parent = parent;
            // The new branch appends itself to its parent's list, so a caller that passes a parent
            // must not add it again.
            parent?.ChildEntries.Add(this);
        }

        public override void Draw()
        {
            if (Flow.Button(Label))
            {
                Submit();
            }
        }

        public override void Submit()
        {
            IsExpanded = !IsExpanded;
            if (!IsExpanded)
            {
                return;
            }

            // Closing the siblings keeps one opened branch per list, and so a single chain of
            // columns.
            Parent?.CloseAllChildsExcept(this);
            // Only a branch that holds the selection hands it on; a pointer click on an unselected
            // branch just opens it. Deselect must come first, since it also clears the children
            // and would undo the selection of the first one.
            if (IsSelected && ChildEntries.FirstOrDefault(e => e.IsSelectable()) is { } first)
            {
                Deselect();
                first.Select();
            }
        }

        /// <summary>Selecting a branch opens it, closes its siblings and everything below it.</summary>
        public override void Select()
        {
            base.Select();
            IsExpanded = true;
            Parent?.CloseAllChildsExcept(this);
            foreach (MenuEntry child in ChildEntries)
            {
                if (child is MenuNavigationEntry navigation)
                {
                    navigation.Close();
                }
            }
        }

        /// <summary>
        /// Leaves IsExpanded alone, so the column stays open while the selection moves into it;
        /// Close is the call that also collapses.
        /// </summary>
        public override void Deselect()
        {
            base.Deselect();
            foreach (MenuEntry child in ChildEntries)
            {
                child.Deselect();
            }
        }

        /// <summary>
        /// Recurses through nested branches, so a branch opened again later does not show old
        /// expansions or selections below it.
        /// </summary>
        public void Close()
        {
            IsExpanded = false;
            IsSelected = false;
            foreach (MenuEntry child in ChildEntries)
            {
                if (child is MenuNavigationEntry navigation)
                {
                    navigation.Close();
                }
                else
                {
                    child.Deselect();
                }
            }
        }

        public void CloseAllChildsExcept(MenuEntry kept)
        {
            foreach (MenuEntry child in ChildEntries)
            {
                if (ReferenceEquals(child, kept))
                {
                    continue;
                }

                if (child is MenuNavigationEntry navigation)
                {
                    navigation.Close();
                }
                else
                {
                    child.Deselect();
                }
            }
        }
    }

    /// <summary>Runs a callback; the menu closes first.</summary>
    public sealed class ButtonEntry(string name, System.Action callback, DebugMenu debugMenu) : MenuEntry(name)
    {
        public System.Action callback = callback;
        public DebugMenu debugMenu = debugMenu;

        public override void Draw()
        {
            if (Flow.Button(Label, Wrapping(PaintStyle.Button)))
            {
                Submit();
            }
        }

        public override void Submit()
        {
            // Toggle comes before the callback, so a callback that calls Toggle itself brings the
            // menu back, and one that throws leaves it already closed.
            debugMenu.Toggle();
            callback();
        }
    }

    /// <summary>A line of text.</summary>
    public sealed class LabelEntry(string name) : MenuEntry(name)
    {
        public override bool IsSelectable() => false;

        public override void Draw() => Flow.Label(Name, Wrapping(PaintStyle.Label));
    }

    /// <summary>An editable text with an optional name in front.</summary>
    public sealed class TextFieldEntry(string name, string value) : MenuEntry(name)
    {
        public string Value = value;

        public override bool IsSelectable() => false;

        public override void Draw()
        {
            if (string.IsNullOrEmpty(Name))
            {
                // The field returns the text after this pass's input, and storing it carries the
                // edit into the next pass. Code that kept the entry reads the current text from
                // Value.
                Value = Flow.TextField(Value);
                return;
            }

            Flow.BeginRow();
            Flow.Label(Name);
            Value = Flow.TextField(Value);
            Flow.EndRow();
        }
    }

    /// <summary>
    /// Builds a new style on each call, so WordWrap is set on that object and not on the shared
    /// style passed in.
    /// </summary>
    private static PaintStyle Wrapping(PaintStyle style) => new(style) { WordWrap = true };
}
