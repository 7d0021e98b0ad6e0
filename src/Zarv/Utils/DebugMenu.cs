/*
 * Builds a tree of entries from slash-separated paths, draws it as columns and moves a selection
 * through it. The Add methods all end in the private Add, which finds or creates the branches on
 * the way. No cursor is stored: each steering method calls GetCurrentSelection, which finds the
 * position again from the entries' flags, and then changes those flags through Deselect and
 * Select. Drawing follows the same chain of expanded branches, so keys and pointer work on one
 * shared state. Active gates only Draw; the steering methods do not check it.
 */
namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>
/// A small developer menu for the drawing pass: a tree of entries addressed by paths such as Storage/Load, shown as
/// side-by-side columns, one per opened branch, and steered with up, down, left, right and submit or the pointer.
/// </summary>
public sealed partial class DebugMenu
{
    public bool Active;
    public string name;
    /// <summary>
    /// Never drawn as an entry itself: its name heads the first column, and its null Parent ends
    /// the upward calls.
    /// </summary>
    public MenuNavigationEntry root;

    public DebugMenu(string name)
    {
        this.name = name;
        root = new MenuNavigationEntry(name, null);
    }

    /// <summary>A remainder that is never negative.</summary>
    public static int Mod(int x, int m) => ((x % m) + m) % m;

    public void Clear()
    {
        // Entries handed out earlier stay in the old tree, so changing them no longer affects what
        // is drawn.
        root = new MenuNavigationEntry(name, null);
        Active = false;
    }

    public void Toggle() => Active = !Active;

    public LabelEntry? AddLabel(string path) => AddLabel(path.Split('/'));

    public LabelEntry? AddLabel(string[] path) => Add(path, new LabelEntry(path[^1]));

    public ButtonEntry? AddButton(System.Action callback, string path) => AddButton(callback, path.Split('/'));

    public ButtonEntry? AddButton(System.Action callback, string[] path) =>
        Add(path, new ButtonEntry(path[^1], callback, this));

    public TextFieldEntry? AddTextField(string defaultValue, string path) =>
        AddTextField(defaultValue, path.Split('/'));

    public TextFieldEntry? AddTextField(string defaultValue, string[] path) =>
        Add(path, new TextFieldEntry(path[^1], defaultValue));

    /// <summary>The selected entry's index and the navigation entry whose list holds it.</summary>
    public (int Index, MenuNavigationEntry Parent) GetCurrentSelection()
    {
        MenuNavigationEntry current = root;
        while (true)
        {
            MenuNavigationEntry? opened = null;
            for (int i = 0; i < current.ChildEntries.Count; i++)
            {
                MenuEntry child = current.ChildEntries[i];
                if (child.IsSelected)
                {
                    return (i, current);
                }

                if (child is MenuNavigationEntry { IsExpanded: true } navigation)
                {
                    opened = navigation;
                }
            }

            if (opened is null)
            {
                return (0, root);
            }

            current = opened;
        }
    }

    public void Up() => Step(-1);

    public void Down() => Step(1);

    public void Right()
    {
        (int index, MenuNavigationEntry parent) = GetCurrentSelection();
        if (parent.ChildEntries.Count == 0)
        {
            return;
        }

        // The next column belongs to the expanded branch of this list, which need not be the entry
        // now selected.
        MenuNavigationEntry? opened = parent.ChildEntries.OfType<MenuNavigationEntry>().FirstOrDefault(e => e.IsExpanded);
        MenuEntry? first = opened?.ChildEntries.FirstOrDefault(e => e.IsSelectable());
        if (first is not null)
        {
            // Deselect goes first: if the old entry is the opened branch, it clears the children,
            // including the one about to be selected.
            parent.ChildEntries[index].Deselect();
            first.Select();
        }
    }

    public void Left()
    {
        (int index, MenuNavigationEntry parent) = GetCurrentSelection();
        if (parent.ChildEntries.Count == 0 || parent == root)
        {
            return;
        }

        // Selecting the parent branch keeps its own column open but closes any branches opened
        // below it.
        parent.ChildEntries[index].Deselect();
        parent.Select();
    }

    public void Submit()
    {
        (int index, MenuNavigationEntry parent) = GetCurrentSelection();
        if (parent.ChildEntries.Count > 0)
        {
            parent.ChildEntries[index].Submit();
        }
    }

    /// <summary>Draws the columns, left to right: the root, then each opened branch.</summary>
    public void Draw()
    {
        if (!Active)
        {
            return;
        }

        // Four columns fill the width; a deeper chain runs past the right edge.
        float columnWidth = Paint.Width / 4f;
        Flow.BeginArea(new Rect(0, 0, Paint.Width, Paint.Height));
        Flow.BeginRow();
        MenuNavigationEntry? column = root;
        while (column is not null)
        {
            Flow.BeginColumn(columnWidth, PaintStyle.Box);
            column.Scroll = Flow.BeginScroll(column.Scroll, Paint.Height, alwaysShowVertical: true);
            Flow.Label(column.Name);
            MenuNavigationEntry? next = null;
            // Drawing a button can run its callback, which may add entries; looping over a copy
            // keeps such a change from breaking the enumeration.
            foreach (MenuEntry child in column.ChildEntries.ToList())
            {
                child.Draw();
                // Checked after the child is drawn, so a branch opened by this very click gets its
                // column in the same pass.
                if (child is MenuNavigationEntry { IsExpanded: true } opened)
                {
                    next = opened;
                }
            }

            Flow.EndScroll();
            Flow.EndColumn();
            column = next;
        }

        Flow.EndRow();
        Flow.EndArea();
    }

    /// <summary>
    /// Walks every segment but the last as a branch name: Storage/Load finds or creates Storage
    /// under root, then appends the entry to it. The last segment is not compared with existing
    /// names, so adding the same path twice lists two entries. Returns null when a leaf already
    /// holds a branch's name; the tree is then unchanged, because once one branch has been created
    /// everything below it is new and cannot clash.
    /// </summary>
    private T? Add<T>(string[] path, T entry)
        where T : MenuEntry
    {
        MenuNavigationEntry current = root;
        for (int i = 0; i < path.Length - 1; i++)
        {
            MenuEntry? child = current.ChildEntries.FirstOrDefault(e => e.Name == path[i]);
            if (child is null)
            {
                current = new MenuNavigationEntry(path[i], current);
                continue;
            }

            if (child is not MenuNavigationEntry navigation)
            {
                Log.Error("Unable to add new entry at path " + path[i] +
                    " because it's not an navigation menu entry!");
                return null;
            }

            current = navigation;
        }

        current.ChildEntries.Add(entry);
        if (entry is MenuNavigationEntry added)
        {
            added.Parent = current;
        }

        return entry;
    }

    private void Step(int direction)
    {
        (int index, MenuNavigationEntry parent) = GetCurrentSelection();
        List<MenuEntry> list = parent.ChildEntries;
        int n = list.Count;
        if (n == 0)
        {
            return;
        }

        int found = index;
        // Tries each position once and wraps around, ending at the start itself. With three
        // entries and a label at 1, Down from 0 tries 1, skips it and takes 2; Up from 0 goes to
        // Mod(-1, 3), which is 2.
        for (int step = 1; step <= n; step++)
        {
            int candidate = Mod(index + (direction * step), n);
            if (list[candidate].IsSelectable())
            {
                found = candidate;
                break;
            }
        }

        // When no other entry is selectable, found equals index, and this order leaves the entry
        // selected instead of cleared.
        list[index].Deselect();
        list[found].Select();
    }
}
