namespace QM;

/// <summary>Turns a profile index shown in a profiles list into one the options service understands, for the
/// kinds that act on profiles.</summary>
internal static class ProfilesListSlot
{
    /// <summary>Adds the named profiles list's scroll offset to <paramref name="index"/>, and tells whether the
    /// active profile counts; false when the list shows one fixed profile. Without a list, the index stands and the
    /// active profile counts.</summary>
    /// <param name="fixedListWarning">How the warning about a fixed-profile list begins.</param>
    public static bool Adjust(Action action, string menuName, string elementName, string fixedListWarning,
        ref int index, out bool includeActive)
    {
        includeActive = true;
        if (string.IsNullOrEmpty(menuName) || string.IsNullOrEmpty(elementName))
        {
            action.LogWarning("No ProfilesList element referenced when trying to delete profile slot " + index);
            return true;
        }

        if (PlayerMenus.GetElementWithName(menuName, elementName) is MenuProfilesList list)
        {
            if (list.fixedOption)
            {
                action.LogWarning(fixedListWarning + elementName + " in Menu " + menuName +
                    ", as it lists a fixed profile ID only!");
                return false;
            }

            index += list.offset;
            includeActive = list.showActive;
            return true;
        }

        action.LogWarning("Cannot find ProfilesList element '" + elementName + "' in Menu '" + menuName + "'.");
        return true;
    }
}
