/*
 * Describes each character as a Look and paints it into a sprite sheet, a portrait or both. Sheet
 * builds a list of states with their poses, then paints that list once per direction, one row per
 * state and one column per frame. Person draws each frame on its own canvas, which is blitted into
 * its cell while the same rectangle is recorded under a name in the SheetWriter. The picture and
 * its sheet are saved under one name, so they must stay in step.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>The characters' sprite sheets: rows of idle, walk, run and talk frames for each direction, and portraits.
/// </summary>
internal static class Characters
{
    public static readonly Look Wrenna = new(Coat, Iron, Hair, Scarf, Satchel: true, Ponytail: true, Cap: false,
        Beard: false, Stoop: 0, Height: 55, HemAboveGround: 14);

    public static readonly Look Sexton = new(Wood, Iron, Hair, null, Satchel: false, Ponytail: false, Cap: true,
        Beard: true, Stoop: 2, Height: 52, HemAboveGround: 22);

    /// <summary>Erica Wade, the restorer's daughter, a student: heard only on the telephone, so a portrait alone.
    /// </summary>
    public static readonly Look Erica = new([Ink, Dusk2, Mauve, Rose, Peach], Iron, [Ink, Night, Umber0, Umber1],
        [Moss0, Moss1, Moss2, Moss3], Satchel: false, Ponytail: true, Cap: false, Beard: false, Stoop: 0, Height: 52,
        HemAboveGround: 16);

    public static void PaintErica(Studio studio) => Portrait.Paint(studio, "characters/erica_portrait", Erica);

    public static void PaintWrenna(Studio studio)
    {
        Sheet(studio, "characters/wrenna", Wrenna, walk: true, up: true, run: true);
        Portrait.Paint(studio, "characters/wrenna_portrait", Wrenna);
    }

    /// <summary>
    /// Without walk, run or the back view this sheet has two states in three directions, six rows,
    /// against sixteen for Wrenna.
    /// </summary>
    public static void PaintSexton(Studio studio)
    {
        Sheet(studio, "characters/sexton", Sexton, walk: false, up: false);
        Portrait.Paint(studio, "characters/sexton_portrait", Sexton);
    }

    internal static void Sheet(Studio studio, string name, Look look, bool walk, bool up, bool run = false)
    {
        string[] dirs = up ? ["D", "L", "R", "U"] : ["D", "L", "R"];
        var rows = new List<(string State, Pose[] Frames)>
        {
            ("idle", [new(), new(Breath: 0), new(Breath: 1), new(Breath: 1, Blink: true)]),
        };
        if (walk)
        {
            // Eight phases from 0 to 7π/4; the next step would be 2π, a full turn, so the first
            // pose is not repeated at the loop.
            rows.Add(("walk", Enumerable.Range(0, 8).Select(i => new Pose(Phase: i * MathF.PI / 4)).ToArray()));
        }

        if (run)
        {
            // Running: the walk's cycle with longer strides, knees lifted higher and arms pumping wider.
            rows.Add(("run", Enumerable.Range(0, 8).Select(i => new Pose(Phase: i * MathF.PI / 4, Stride: 1.5f)).ToArray()));
        }

        rows.Add(("talk", [new(Mouth: 0), new(Mouth: 1, Nod: 0), new(Mouth: 2, Nod: 1)]));
        // Sized from the row list, so every state must be added before this. Eight columns fit the
        // longest rows; a ninth frame would be clipped from the picture yet still be listed in the
        // sheet.
        var c = new Canvas(8 * Figure.CellW, dirs.Length * rows.Count * Figure.CellH);
        var sheet = new SheetWriter(c.Height, 0.5f, 0f);
        sheet.Note("Frames are 40 x 60, the feet on the bottom row at the pivot. R is L mirrored.");
        int row = 0;
        foreach (string dir in dirs)
        {
            foreach (var (state, frames) in rows)
            {
                for (int i = 0; i < frames.Length; i++)
                {
                    var pose = frames[i];
                    // L and R both take the side view, and the mirrored blit below turns it for R.
                    Canvas frame = dir switch
                    {
                        "D" => Person.FrontOrBack(look, pose, back: false),
                        "U" => Person.FrontOrBack(look, pose, back: true),
                        _ => Person.Side(look, pose),
                    };
                    int x = i * Figure.CellW, y = row * Figure.CellH;
                    c.Blit(frame, x, y, mirror: dir == "R");
                    // The name carries state, direction and frame: Wrenna's walk_L_3 is in column
                    // 3 of row 5, after four rows for D and the idle row for L.
                    sheet.Add($"{state}_{dir}_{i}", x, y, Figure.CellW, Figure.CellH);
                }

                // Runs on across directions without a reset, giving each pair of direction and
                // state its own row.
                row++;
            }
        }

        studio.Save(c, name, 4);
        studio.SaveSheet(sheet, name);
    }
}
