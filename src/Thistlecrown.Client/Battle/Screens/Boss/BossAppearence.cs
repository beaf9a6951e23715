using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The banner with the boss's name that the opening camera shows.</summary>
public sealed class BossAppearence : UIWindow
{
    public TextLabel m_BossName;

    public void SetName(int tableNum) => m_BossName.Text = GetData(tableNum);
}
