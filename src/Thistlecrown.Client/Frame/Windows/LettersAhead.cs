namespace Thistlecrown.Client;

/// <summary>
/// Draws the characters of what a window will write as it opens, before it is made: on copies of its template's labels, and on icons
/// and pages of the kinds that it makes, all made for this alone, hidden, under the windows' parent, so that their letters are drawn at
/// the size of the window's own, and destroyed at the end. Each step gives how many characters it drew.
/// </summary>
public static class LettersAhead
{
    /// <summary>The most characters that a frame of a waiting player draws ahead, so that the frame stays short.</summary>
    public const int MostPerFrame = 40;

    /// <summary>The work of <paramref name="steps"/>, given the hidden parent of its copies, which goes at the end.</summary>
    public static IEnumerator<int> Drawn(SceneObject windows, Func<SceneObject, IEnumerable<int>> steps)
    {
        var copies = windows.AddChild(nameof(LettersAhead));
        copies.Active = false;
        try
        {
            foreach (var drawn in steps(copies)) yield return drawn;
        }
        finally
        {
            copies.DestroyNow();
        }
    }

    /// <summary>Draws the letters of each text on a copy of the template's label that will show it.</summary>
    public static IEnumerable<int> OfTexts(SceneObject copies, IEnumerable<(TextLabel Label, string Text)> texts)
    {
        foreach (var (label, text) in texts)
        {
            if (text.Length == 0) continue;

            var copy = label.Owner.Clone(copies).Get<TextLabel>()!;
            copy.Text = text;
            yield return copy.PrepareLetters();
        }
    }

    /// <summary>Draws the letters of the labels that show once the object shows, which may be hidden itself.</summary>
    public static IEnumerable<int> OfShown(SceneObject shown)
    {
        foreach (var label in shown.Components.OfType<TextLabel>()) yield return label.PrepareLetters();
        foreach (var child in shown.Children.Where(child => child.Active))
        {
            foreach (var drawn in OfShown(child)) yield return drawn;
        }
    }

    /// <summary>
    /// Draws the letters of a team's page as a window that only shows the team first shows it, and of its members' places.
    /// </summary>
    public static IEnumerable<int> OfTeamPage(SceneObject copies, int team)
    {
        var page = CreatureTeamMenuElement.Panel.Make(copies);
        if (page != null)
        {
            page.WriteLabelsAhead(team, withTeamEdit: true);
            foreach (var drawn in OfShown(page.Owner)) yield return drawn;
        }

        var place = CreatureIcon.Panel.Make(copies);
        if (place == null) yield break;

        foreach (var slot in UserInfo.Instance.CreatureTeam.Members(team).Where(member => member.PositionIndex >= 0))
        {
            place.SetActiveDefaultInfo(true);
            if (!place.SetIcon(slot.CreatureUniqueID, enCreatureIcon_Type.TeamEditDisplay)) continue;

            place.SetOrderNumberLabel($"{slot.OrderIndex}");
            foreach (var drawn in OfShown(place.Owner)) yield return drawn;
        }
    }

    /// <summary>Draws the letters of the icons of creatures, each set in its turn on one icon of the kind that shows them.</summary>
    public static IEnumerable<int> OfIcons(SceneObject copies, PanelDeclaration<CreatureIcon> kind,
        IEnumerable<Action<CreatureIcon>> settings)
    {
        var icon = kind.Make(copies);
        if (icon == null) yield break;

        foreach (var set in settings)
        {
            set(icon);
            foreach (var drawn in OfShown(icon.Owner)) yield return drawn;
        }
    }
}
