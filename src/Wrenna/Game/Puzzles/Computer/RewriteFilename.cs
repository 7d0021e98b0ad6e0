namespace Wrenna;

/// <summary>Animates the renaming of an exported file on the desktop: its label is erased and the new name typed.</summary>
public sealed class RewriteFilename : Component
{
    // The picture file; every other exported file is the tape recording.
    private const int PictureItem = 41;

    public Variables? WritingNameUpdate;

    public string finalName = "";
    public Routine? changeRoutine;
    public InvItem? invItem;

    public void ChangeName(int itemID)
    {
        InvItem? item = ZovuDededoz.runtimeInventory?.GetItem(itemID);
        if (item == null)
        {
            Log.Warning("WARNING: Cannot rename the file of item " + itemID + ": it is not carried.", this);
            return;
        }

        string label = item.GetLabel(Options.GetLanguage());
        if (string.IsNullOrEmpty(label))
        {
            Log.Warning("WARNING: Cannot rename the file of item " + itemID + ": it has no label.", this);
            return;
        }

        invItem = item;
        finalName = FinalName(itemID);
        StopRoutine(changeRoutine);
        changeRoutine = StartRoutine(Rewrite(item, label));
        EventManager.OnBeforeLoading -= Abort;
        EventManager.OnBeforeLoading += Abort;
    }

    /// <summary>Gives the item its final name at once and ends the animation.</summary>
    public void CompleteName(int itemID)
    {
        InvItem? item = ZovuDededoz.runtimeInventory?.GetItem(itemID);
        if (item != null)
        {
            // Named afresh from the ID: a skipped sequence may never have started the animation, and the
            // translated name must show in place of the item's own line.
            item.altLabel = FinalName(itemID);
            item.ForceAltLabelUntilSettingNextLineID = true;
        }

        StopAnimation();
        if (WritingNameUpdate != null && WritingNameUpdate.GetVariable("IsWritingFileName") is { } writing)
        {
            writing.SetValue(0);
        }
    }

    protected override void WhenDestroyed() => EventManager.OnBeforeLoading -= Abort;

    private static string FinalName(int itemID)
    {
        string file = itemID == PictureItem ? "bright_picture.bmp" : "tape_ans_mach.wav";
        return ZovuDededoz.runtimeLanguages is { } languages ? languages.GetTranslation(file) : file;
    }

    private IEnumerable<RoutineWait> Rewrite(InvItem item, string label)
    {
        item.altLabel = label;
        item.ForceAltLabelUntilSettingNextLineID = true;
        item.altLabel = item.altLabel[..^1];
        yield return RoutineWait.Seconds(0.5f);
        InputSfx.SimulateHoldErase = true;
        while (item.altLabel.Length > 0)
        {
            item.altLabel = item.altLabel[..^1];
            yield return RoutineWait.Seconds(0.05f);
        }

        InputSfx.SimulateHoldErase = false;
        yield return RoutineWait.Seconds(0.5f);
        foreach (char c in finalName)
        {
            item.altLabel += c;
            yield return RoutineWait.Seconds(0.1f + Rng.Range(0f, 0.075f));
        }

        changeRoutine = null;
        CompleteName(item.id);
    }

    private void Abort(SaveFile? saveFile)
    {
        if (invItem != null)
        {
            invItem.ForceAltLabelUntilSettingNextLineID = false;
        }

        StopAnimation();
    }

    // A rewrite stopped while it erases would leave the typing sound erasing for ever.
    private void StopAnimation()
    {
        StopRoutine(changeRoutine);
        changeRoutine = null;
        InputSfx.SimulateHoldErase = false;
        EventManager.OnBeforeLoading -= Abort;
    }
}
