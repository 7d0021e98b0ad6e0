/*
 * Logs a text in two steps: AssignValues replaces the tokens in commentText and stores the result,
 * and Run sends that result to the log at the chosen level. Run never reads commentText, so
 * AssignValues has to come first.
 */
namespace QM;

/// <summary>Writes a comment to the log at a chosen level.</summary>
public class ActionComment : Action
{
    public string commentText = "";
    public QMLogType qmLogType = QMLogType.AsInfo;
    public string convertedText = "";

    /// <summary>How a comment is logged, if at all.</summary>
    public enum QMLogType
    {
        No = 0,
        AsInfo = 1,
        AsWarning = 2,
        AsError = 3,
    }

    public ActionComment()
    {
        category = ActionCategory.ActionList;
        title = "Comment";
        description = "Prints a comment for debug purposes.";
    }

    /// <summary>
    /// The result goes into a separate field, leaving the tokens in commentText to be converted
    /// afresh with the parameters of the next run.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        convertedText = DevIver.ConvertTokens(commentText ?? "", 0, null, parameters);

    public override float Run()
    {
        if (qmLogType == QMLogType.No || string.IsNullOrEmpty(convertedText))
        {
            return 0f;
        }

        switch (qmLogType)
        {
            case QMLogType.AsError:
                LogError(convertedText);
                break;
            case QMLogType.AsWarning:
                LogWarning(convertedText);
                break;
            // No was ruled out above, so AsInfo ends up here.
            default:
                Log(convertedText);
                break;
        }

        return 0f;
    }

    public static ActionComment CreateNew(string text, bool displayAsWarning = false) => new()
    {
        commentText = text,
        qmLogType = displayAsWarning ? QMLogType.AsWarning : QMLogType.AsInfo,
    };
}
