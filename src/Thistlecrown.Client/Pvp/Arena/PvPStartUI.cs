namespace Thistlecrown.Client;

/// <summary>The versus window at an arena battle's start: both sides, and which of them strikes first.</summary>
public sealed class PvPStartUI : UIWindow
{
    public PVP_VS m_Myinfo;
    public PVP_VS m_Enemyinfo;

    /// <summary>Fills both sides. It does not open the window, which shows from its creation until the battle's screen opens.</summary>
    public void OpenUI(PvPCharacterData? user, PvPCharacterData? opponent, enPreAttack first)
    {
        m_Enemyinfo.Setdata(opponent);
        m_Myinfo.Setdata(user);
        (first == enPreAttack.OPPONENT ? m_Enemyinfo : m_Myinfo).ShowFirstAttack();
    }
}
