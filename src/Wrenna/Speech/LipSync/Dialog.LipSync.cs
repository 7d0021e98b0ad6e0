/*
 * Builds the timed mouth frames of a spoken line, from its text or from a lip-sync file looked up
 * by line ID and speaker, and returns them in time order.
 */
namespace QM;

// The mouth frames of a line.
public sealed partial class Dialog
{
    public List<LipSyncShape> GenerateLipSyncShapes(LipSyncMode mode, int lineID, Char? speaker, string language,
        string text)
    {
        var settings = ZovuDededoz.speechManager;
        var speed = settings?.lipSyncSpeed ?? 1;
        // Frame 0 at time 0 means a resting mouth from now on, so callers get at least one shape
        // even when nothing else is read.
        var shapes = new List<LipSyncShape> { new(0, 0, speed, 1) };
        if (settings == null || mode == LipSyncMode.Salsa2D)
        {
            return shapes;
        }

        var phonemes = settings.phonemes;
        if (mode == LipSyncMode.FromSpeechText)
        {
            LipSyncReader.FromText(shapes, text ?? "", phonemes, speed);
        }
        else if (settings.UseFileBasedLipSyncing() && lineID >= 0 && speaker != null && settings.searchAudioFiles)
        {
            var file = ZovuDededoz.runtimeLanguages?.GetSpeechLipsyncFile(lineID, speaker.SceneObject.Name);
            if (file != null)
            {
                // The check above goes by the settings' own mode, this switch by the argument; a
                // mode without a case adds nothing.
                switch (mode)
                {
                    case LipSyncMode.ReadPamelaFile:
                        LipSyncReader.ReadPamela(shapes, file, phonemes, speed);
                        break;
                    case LipSyncMode.ReadSapiFile:
                        LipSyncReader.ReadSapi(shapes, file, phonemes, speed);
                        break;
                    case LipSyncMode.ReadPapagayoFile:
                        LipSyncReader.ReadPapagayo(shapes, file, phonemes, speed);
                        break;
                }
            }
        }

        if (shapes.Count > 1)
        {
            // OrderBy is stable, so shapes with equal times keep the order in which they were
            // read.
            shapes = [.. shapes.OrderBy(s => s.timeIndex)];
        }
        return shapes;
    }
}
