namespace Thistlecrown.Client;

/// <summary>The texts that the quest and achievement rows share.</summary>
public static class QuestTexts
{
    public const int Claim = 3432;
    public const int Complete = 4514;
}
