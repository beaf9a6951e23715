using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// A sweep's result is made, closed, with the world map. While the map's panel waits on a stage that may be swept, the result's labels
// are given what they show whatever the answer brings (the captions, the title, the player's name, level and experience) and have
// their characters drawn a few dozen a frame where they will show, so that the answer's frame draws little but its new numbers.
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
            lettersAhead = new(Owner.AllBelow<TextLabel>(inactiveToo: true).Where(IsShownOnVictory));
            return;
        }

        for (var drawn = 0; drawn < most && lettersAhead.TryDequeue(out var label);) drawn += label.PrepareLetters();
    }

    /// <summary>Whether a label shows with a won sweep: the group and the menu that a victory shows count as shown.</summary>
    private bool IsShownOnVictory(TextLabel label)
    {
        for (var at = label.Owner; at != null && at != Owner; at = at.Parent)
        {
            if (!at.Active && at != m_WinDefeatGos[(int)WinLoose.WinGo] && at != m_MenuButtonParentGo) return false;
        }

        return true;
    }
}
