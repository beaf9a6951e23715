using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// A sweep's result is made, closed, with the world map. While the map's panel waits on a stage that may be swept, the result's labels
// are given what they show whatever the answer brings (the captions, the title, the player's name, level and experience), the team's
// icons are made and filled as a won sweep first shows them, the account's level-up pop-up is made, closed, and the characters of all
// the labels are drawn a few dozen a frame where they will show, so that the answer's frame makes neither the team's icons nor the
// pop-up and draws little but its new numbers.
public sealed partial class BattleResultUI
{
    private Queue<TextLabel>? lettersAhead;

    /// <summary>Whether a sweep's result has had the characters of its labels drawn ahead of its opening.</summary>
    public bool HasLettersAhead => lettersAhead is { Count: 0 };

    /// <summary>Draws a few dozen characters of the closed sweep's result, a frame at a time; the first call gives the labels their texts.
    /// </summary>
    public void DrawLettersAhead(int most)
    {
        if (IsOpen || !IsSweep()) return;

        if (lettersAhead == null)
        {
            SetCaptions();
            m_UIWinLabel.Text = GetData(GeneralText.Swept);
            m_uiNickNameLabel.ShowWritten(User.NickName);
            m_uiMoneyLabel.Text = UtilFunc.CurrencyFormat(0);
            ShowLevel(User.Level);
            ShowAccountGauge(UtilFunc.GetUserExpPercent(User.Exp, User.Exp));
            MakeTeamIconsAhead();
            CreateLevelUpPopup();
            lettersAhead = new(Owner.AllBelow<TextLabel>(inactiveToo: true).Where(IsShownOnVictory));
            return;
        }

        for (var drawn = 0; drawn < most && lettersAhead.TryDequeue(out var label);) drawn += label.PrepareLetters();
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

    /// <summary>Whether a label shows with a won sweep: the group, the menu and the team's icons that a victory shows count as shown.
    /// </summary>
    private bool IsShownOnVictory(TextLabel label)
    {
        for (var at = label.Owner; at != null && at != Owner; at = at.Parent)
        {
            var isShownOnVictory = at == m_WinDefeatGos[(int)WinLoose.WinGo] || at == m_MenuButtonParentGo
                || m_CreatureResultRewardIcon.Exists(icon => icon.Owner == at);
            if (!at.Active && !isShownOnVictory) return false;
        }

        return true;
    }
}
