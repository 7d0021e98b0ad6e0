/*
 * Identifies a scene by name, build number or both, compares such references and passes open and
 * close requests to StagioVersionHandler. An empty name and the number -1 mean unset; where both
 * are set, loading, adding and closing go by name.
 */
namespace QM;

/// <summary>A reference to a scene by name and build number; either may be left unset.</summary>
public sealed class SceneInfo
{
    public string name = "";
    public int number = -1;

    /// <summary>The active scene.</summary>
    public SceneInfo()
    {
        name = StagioVersionHandler.GetCurrentSceneName();
        number = StagioVersionHandler.GetCurrentSceneNumber();
    }

    public SceneInfo(string name, int number)
    {
        this.name = name ?? "";
        this.number = number;
    }

    public SceneInfo(string name)
        : this(name, -1)
    {
    }

    public SceneInfo(int number)
        : this("", number)
    {
    }

    /// <summary>Keeps only the number when chosen by number (or without a name), else only the name.</summary>
    public SceneInfo(ChooseSceneBy chooseSceneBy, string name, int number)
    {
        if (chooseSceneBy == ChooseSceneBy.Number || string.IsNullOrEmpty(name))
        {
            this.name = "";
            this.number = number;
        }
        else
        {
            this.name = name;
            this.number = -1;
        }
    }

    public bool IsNull => string.IsNullOrEmpty(name) && number == -1;

    /// <summary>
    /// Stricter than the opposite of IsNull: an empty name with -2 is neither null nor valid.
    /// </summary>
    public bool IsValid => !(string.IsNullOrEmpty(name) && number < 0);

    public string GetLabel() => string.IsNullOrEmpty(name) ? number.ToString(CultureInfo.InvariantCulture) : name;

    /// <summary>
    /// An unset part on either side is a wildcard, provided the other part agrees. Hall 2 matches a
    /// nameless 2 and Hall -1, but neither Cellar 2 nor Hall 3; two wholly unset references do not
    /// match.
    /// </summary>
    public bool Matches(SceneInfo? other)
    {
        if (other is null)
        {
            return false;
        }

        // Equal numbers settle the result here, so differing names are not given a second chance
        // below.
        if (number >= 0 && number == other.number)
        {
            return (!string.IsNullOrEmpty(name) && name == other.name) ||
                string.IsNullOrEmpty(name) || string.IsNullOrEmpty(other.name);
        }

        return (number == -1 || other.number == -1) && !string.IsNullOrEmpty(name) && name == other.name;
    }

    public bool IsCurrentActive() => Matches(new SceneInfo());

    /// <summary>Opens the scene alone, by name when one is given, else by number.</summary>
    public void LoadLevel(bool forceReload = false)
    {
        if (!string.IsNullOrEmpty(name))
        {
            StagioVersionHandler.OpenScene(name, forceReload, false);
        }
        else
        {
            StagioVersionHandler.OpenScene(number, forceReload, false);
        }
    }

    public void AddLevel()
    {
        if (!string.IsNullOrEmpty(name))
        {
            StagioVersionHandler.OpenScene(name, false, true);
        }
        else
        {
            StagioVersionHandler.OpenScene(number, false, true);
        }
    }

    /// <summary>
    /// False when the handler refuses: the scene is the active one or the reference is unset.
    /// </summary>
    public bool CloseLevel() =>
        !string.IsNullOrEmpty(name) ? StagioVersionHandler.CloseScene(name) : StagioVersionHandler.CloseScene(number);

    public AsyncOperation LoadLevelASync() => StagioVersionHandler.LoadLevelAsync(number, name);

    public override string ToString() => GetLabel();
}
