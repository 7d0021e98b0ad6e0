using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>The notebook's pages, page arrows and close cross, in a regular and a big size.</summary>
internal static class NotebookArt
{
    public static void Paint(Studio studio)
    {
        var c = new Canvas(256, 208);
        var sheet = new SheetWriter(208, 0.5f, 0.5f);
        sheet.Note("The notebook. page_* is the open page behind the rows (regular 200 x 150, big 240 x 190), arrow_*");
        sheet.Note("points right (the left arrow is the same picture mirrored by its button), close_* is the cross.");
        // The rules lie under the rows of the notebook's grid (Scene.yaml: the grid's offset, cell and spacing), so
        // that each row's text stands on one: a regular row's line of the pixel font ends 12 rows below its top,
        // a big row's 16-row cell centres it two rows lower; the rows are 8 apart.
        Page(c, 0, 0, 200, 150, 22, 20);
        sheet.Add("page_regular", 0, 0, 200, 150);
        Arrow(c, 204, 0, 12, 10);
        sheet.Add("arrow_regular", 204, 0, 12, 10);
        Arrow(c, 220, 0, 16, 14);
        sheet.Add("arrow_big", 220, 0, 16, 14);
        Cross(c, 204, 16, 10);
        sheet.Add("close_regular", 204, 16, 10, 10);
        Cross(c, 220, 16, 14);
        sheet.Add("close_big", 220, 16, 14, 14);

        var big = new Canvas(240, 190);
        Page(big, 0, 0, 240, 190, 26, 24);
        studio.Save(c, "ui/notebook", 3);
        studio.SaveSheet(sheet, "ui/notebook");
        var bigSheet = new SheetWriter(190, 0.5f, 0.5f);
        bigSheet.Note("The big notebook page, for phone-sized screens and for Chinese.");
        bigSheet.Add("page_big", 0, 0, 240, 190);
        studio.Save(big, "ui/notebook_big", 2);
        studio.SaveSheet(bigSheet, "ui/notebook_big");
    }

    // Worn paper with blue rules (the first at firstRule, then every pitch rows), a red margin and the binding's
    // rings down the left edge.
    private static void Page(Canvas c, int x0, int y0, int w, int h, int firstRule, int pitch)
    {
        c.Rect(x0, y0, w, h, Umber0);
        c.Rect(x0 + 1, y0 + 1, w - 2, h - 2, (x, y) =>
            Ramp(Paper, 0.78f - (Rng.Noise(x * 0.7f, y * 0.7f, 3, 21) * 0.18f) - ((y - y0) * 0.0008f), x, y));
        for (int y = y0 + firstRule; y < y0 + h - 8; y += pitch)
        {
            c.Rect(x0 + 14, y, w - 22, 1, (x, yy) => Mix(Mist, Pale, 0.35f, x, yy));
        }

        c.Rect(x0 + 22, y0 + 4, 1, h - 8, (x, y) => Mix(Rose, Peach, 0.3f, x, y));
        for (int y = y0 + 8; y < y0 + h - 6; y += 14)
        {
            c.Rect(x0 + 3, y, 7, 3, Steel);
            c.Rect(x0 + 3, y, 7, 1, Pale);
            c.Set(x0 + 11, y + 1, Umber2);
        }

        c.Rect(x0 + 1, y0 + h - 2, w - 2, 1, Umber2);
        c.Rect(x0 + w - 2, y0 + 1, 1, h - 2, Umber2);
    }

    private static void Arrow(Canvas c, int x0, int y0, int w, int h) =>
        c.Polygon([(x0, y0), (x0 + w, y0 + (h / 2f)), (x0, y0 + h)], (x, y) => Ramp(Coat, 0.7f - ((x - x0) * 0.03f), x, y));

    private static void Cross(Canvas c, int x0, int y0, int size)
    {
        c.Stroke(x0 + 1, y0 + 1, x0 + size - 1, y0 + size - 1, 2f, Slate);
        c.Stroke(x0 + size - 1, y0 + 1, x0 + 1, y0 + size - 1, 2f, Slate);
    }
}
