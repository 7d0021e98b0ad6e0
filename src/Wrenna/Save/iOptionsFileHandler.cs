// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Where the options profiles are stored: one text per profile and the active profile's ID.</summary>
public interface iOptionsFileHandler
{
    void SaveOptions(int profileID, string dataString, bool showLog);

    string LoadOptions(int profileID, bool showLog);

    void DeleteOptions(int profileID);

    int GetActiveProfile();

    void SetActiveProfile(int profileID);

    bool DoesProfileExist(int profileID);
}
