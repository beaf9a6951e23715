using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>Steps that the journeys about growth share.</summary>
internal static class GrowthSteps
{
    /// <summary>Grants a creature that is fully reinforced and at its level limit.</summary>
    public static Creature GrantRipe(this Account account, CreatureId id, int awake = 0)
    {
        var creature = account.GrantCreature(id);
        (creature.Force, creature.Awake) = (GameRule.MaxReinForce, awake);
        creature.SetLevel(creature.LevelLimit);
        return creature;
    }

    /// <summary>The keys of the creatures that the journey has granted, in that order.</summary>
    public static List<ulong> Newest(int count) => [.. UserInfo.Instance.InventoryInfo.MapInvenCreature.Keys.Order().TakeLast(count)];

    /// <summary>Sends each request, and reads and closes the server's refusal.</summary>
    public static void IsRefused(this Player player, _enCreatureError error, params Action[] requests)
    {
        foreach (var request in requests)
        {
            request();
            player.Sees(StringTableManager.GetData((int)error)).Click("OK").WaitUntil(() => !SystemPopupWindow.Instance.IsOpen);
        }
    }
}
