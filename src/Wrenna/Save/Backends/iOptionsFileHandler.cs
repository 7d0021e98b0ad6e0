/*
 * Lets options texts be written, read and deleted by profile number, and one profile be marked as
 * active.
 */
namespace QM;

/// <summary>Where options profiles are stored.</summary>
public interface iOptionsFileHandler
{
    void SaveOptions(int profileID, string dataString, bool showLog);

    string LoadOptions(int profileID, bool showLog);

    void DeleteOptions(int profileID);

    int GetActiveProfile();

    void SetActiveProfile(int profileID);

    bool DoesProfileExist(int profileID);
}
