/*
 * Passes the word set chosen in SelectedWords to LoadAvailableWords: Run starts the load, Skip
 * asks for the skipping variant, and IsFinished polls the loader until it is done. The creepy set
 * takes its words from a CreepyWords component on the same object.
 */
namespace Wrenna;

/// <summary>Lets an action list load one word set into the tape analysis and wait until it is shown.</summary>
public sealed class WordLoadingSelection : WaitableScript
{
    public enum Words
    {
        Record = 0,
        Error = 1,
        Creepy = 2,
        Empty = 3,
    }

    public LoadAvailableWords? LoadAvailableWords;
    public Words SelectedWords;

    public override void Run()
    {
        if (LoadAvailableWords == null)
        {
            return;
        }

        switch (SelectedWords)
        {
            case Words.Record: LoadAvailableWords.LoadRecordWords(); break;
            case Words.Error: LoadAvailableWords.LoadErrorWords(); break;
            case Words.Creepy: LoadAvailableWords.LoadCreepyMessageWords(CreepySequence()); break;
            // Empty lands here, as does a value outside the enum.
            default: LoadAvailableWords.Clear(); break;
        }
    }

    public override void Skip()
    {
        if (LoadAvailableWords == null)
        {
            return;
        }

        switch (SelectedWords)
        {
            case Words.Record: LoadAvailableWords.SkipRecordWords(); break;
            case Words.Error: LoadAvailableWords.SkipErrorWords(); break;
            case Words.Creepy: LoadAvailableWords.SkipCreepyWords(CreepySequence()); break;
            default: LoadAvailableWords.Clear(); break;
        }
    }

    /// <summary>
    /// With no loader there is nothing to wait for, so the list goes on.
    /// </summary>
    public override bool IsFinished() => LoadAvailableWords == null || LoadAvailableWords.IsFinished;

    /// <summary>
    /// Without the component the loader is still called, with an empty sequence.
    /// </summary>
    private IEnumerable<string> CreepySequence() =>
        GetComponent<CreepyWords>().Live() is { } creepy ? creepy.GetAllWords() : [];
}
