using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// A sweep's result is made, closed, with the world map. While the map's panel waits on a stage that may be swept, the result's labels
// are given what they show whatever the answer brings (the captions, the title, the player's name, level and experience), the team's
// icons are made and filled as a won sweep first shows them, the account's level-up pop-up is made, closed, and the read-ahead draws
// the characters of all the labels where they will show, so that the answer's frame makes neither the team's icons nor the pop-up and
// draws little but its new numbers.
public sealed partial class BattleResultUI
{
    private bool isShownAhead;

    /// <summary>Whether a sweep's result has had the characters of its labels drawn ahead of its opening.</summary>
    public bool HasLettersAhead => isShownAhead && UIControlManager.instance.ReadAhead.HasMadeAll;

    /// <summary>
    /// Fills the closed sweep's result ahead, once, as a won sweep first shows it: what shows of it then, the groups that a victory
    /// shows among it, or nothing.
    /// </summary>
    public IEnumerable<SceneObject> ShowAhead()
    {
        if (isShownAhead || IsOpen || !IsSweep()) return [];

        isShownAhead = true;
        SetCaptions();
        m_UIWinLabel.Text = GetData(GeneralText.Swept);
        m_uiNickNameLabel.ShowWritten(User.NickName);
        m_uiMoneyLabel.Text = UtilFunc.CurrencyFormat(0);
        ShowLevel(User.Level);
        ShowAccountGauge(UtilFunc.GetUserExpPercent(User.Exp, User.Exp));
        MakeTeamIconsAhead();
        CreateLevelUpPopup();
        return [Owner, m_WinDefeatGos[(int)WinLoose.WinGo], m_MenuButtonParentGo, .. m_CreatureResultRewardIcon.Select(icon => icon.Owner)];
    }

    /// <summary>The team's icons, filled as a won sweep fills them before it counts their experience up.</summary>
    private void MakeTeamIconsAhead()
    {
        var (members, places) = TeamMembers();
        MakeTeamIcons(members, places);
        iconsMadeAheadFor.Clear();
        foreach (var (icon, creature) in m_CreatureResultRewardIcon.Zip(members))
        {
            icon.Init(creature, isWin: true);
            iconsMadeAheadFor.Add(creature.UniqueIndex);
        }
    }
}
