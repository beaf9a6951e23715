namespace Thistlecrown.Client;

// What the window knows of its own reading ahead: the heads and letters that it shows as it opens, which the lobby readies, and the
// pages of a creature that its team's page makes ahead as its declaration says. While a growth page whose result stands on the 3D
// stage waits, the stage's backdrop goes to the device.
public sealed partial class EditWindow
{
    /// <summary>How many frames a growth page stands still before the backdrop of its result goes to the device.</summary>
    private const int StillFramesBeforeBackdrop = 6;

    private int stillFrames;

    /// <summary>Whether the pages of a creature have been made and all their letters drawn while the team's page waited.</summary>
    public bool HasCreaturePagesAhead => m_DicEditMenuWindow.ContainsKey(enEditContentType.CreatureDetail)
        && m_DicEditMenuWindow.ContainsKey(enEditContentType.CreatureInfo) && UIControlManager.instance.ReadAhead.HasMadeAll;

    /// <summary>
    /// The heads of the creatures that the window shows as it opens, which no template holds: those of the team that its page shows
    /// first, and those of the list's rows in view, in the list's first order. The lobby sends them ahead while it waits; reading the
    /// list's entries then also reads the prices that they carry.
    /// </summary>
    public static IEnumerable<Texture> HeadsShownFirst()
    {
        var team = UserInfo.Instance.CreatureTeam.Members(Math.Max(0, FileManager.instance.GetEditTeamIndex(-1)));
        var members = team.Where(member => member.PositionIndex >= 0).Select(member => Inventory.GetMyCreature(member.CreatureUniqueID))
            .OfType<ItemCreature>().Select(creature => UtilFunc.GetCreatureDataByTID(creature.Index)?.m_szIcon);
        var listed = CreatureMenuElement.FirstOrder().Take(CreatureMenuElement.EntriesInView()).Select(entry => entry.IconName);
        return members.Concat(listed).OfType<string>().Distinct()
            .Select(name => UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, name)?.Texture).OfType<Texture>();
    }

    /// <summary>
    /// Draws the letters of the names, levels and reinforcements that the list's rows in view show as the window opens, one label at a
    /// time, each step giving how many characters it drew: on an icon of the list's own kind, made for this alone, hidden, under the
    /// windows' parent, so that its labels draw their letters as those of the window will, and destroyed at the end. The team's own
    /// members stand first in the list, so their names come too.
    /// </summary>
    public static IEnumerator<int> LettersShownFirst(SceneObject windows)
    {
        var icon = CreatureIcon.Panel.Make(windows);
        if (icon == null) yield break;

        icon.Owner.Active = false;
        try
        {
            foreach (var entry in CreatureMenuElement.FirstOrder().Take(CreatureMenuElement.EntriesInView()))
            {
                icon.SetIcon(entry, enCreatureIcon_Type.TeamEdit);
                foreach (var label in new[] { icon.m_CreatureNameLabel, icon.m_LevelLabel, icon.m_ReinforceLevelLabel })
                {
                    if (label != null) yield return label.PrepareLetters();
                }
            }
        }
        finally
        {
            icon.Owner.DestroyNow();
        }
    }

    protected override void OnFrame()
    {
        var manager = UIControlManager.instance;
        if (manager == null) return;

        SendResultBackdropWhileStill(manager);
    }

    private bool ShowsTeamPage =>
        EditContentType == enEditContentType.Team && Tutorial.IsCompletedTutorial && CreatureMenuElement != null;

    private bool IsListMoving => CreatureMenuElement != null && CreatureList.uiScrollView.Momentum != Vector3.Zero;

    /// <summary>
    /// The growths whose results stand on the 3D stage show it in front of the stage's backdrop, which the window hides, so that the
    /// device has let it go: it is sent once the page has stood still a moment, and each time again that it stands still after a touch.
    /// </summary>
    private void SendResultBackdropWhileStill(UIControlManager manager)
    {
        var leadsToStage = EditContentType is enEditContentType.Evolution or enEditContentType.HiddenAwakening
            or enEditContentType.Synthesis or enEditContentType.Transcend or enEditContentType.Decomposition;
        stillFrames = leadsToStage && !Input.PointerHeld && !Input.PointerReleased ? stillFrames + 1 : 0;
        if (stillFrames == StillFramesBeforeBackdrop) manager.SendResultBackdropAhead();
    }

    /// <summary>Makes a page of a creature ahead, hidden, as the first tap on a creature makes it: what shows of it, or nothing.</summary>
    private IEnumerable<SceneObject> CreaturePageAhead()
    {
        if (!m_DicEditMenuWindow.ContainsKey(enEditContentType.CreatureDetail))
        {
            PreparePage(enEditContentType.CreatureDetail);
            return [m_CreatureDetailElement.Owner];
        }
        if (m_DicEditMenuWindow.ContainsKey(enEditContentType.CreatureInfo)) return [];

        PreparePage(enEditContentType.CreatureInfo);
        return [m_CreatureInfoElement.Owner];
    }
}
