using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// What the window shows as it opens, as far as it is known before the server's answer, is made ready while the dungeon entrance waits
// for its player: the pictures that no template holds, sent to the device, and the characters of the texts that the window, its team's
// page and its enemies write, drawn; and the window itself is made, hidden, for its opening to fill. The day is today by the server's
// clock, on the chosen difficulty; the entries are those of a day on which none was used yet.
public sealed partial class DailyDungeonReady
{
    /// <summary>
    /// The pictures that the window shows as it opens and that no template holds: the heads of the team that its page shows first and
    /// of the enemies of today's stage, the stage's weather and its reward with its frame.
    /// </summary>
    public static IEnumerable<Texture> PicturesShownFirst()
    {
        var members = TeamShownFirst().Select(member => member.Creature.Index);
        var (stage, template) = (StageOf(Today), Template());
        var enemies = (stage == null ? [] : LoadMonsterSpawnManager.ShownEnemies(stage)).Select(enemy => enemy.CreatureID);
        var heads = members.Concat(enemies).Select(id => UtilFunc.GetCreatureDataByTID(id)?.m_szIcon).OfType<string>().Distinct()
            .Select(name => UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, name)?.Texture);
        if (stage == null || template == null) return heads.OfType<Texture>();

        var weather = OpeningWeather(stage.m_iWeatherPattern) is { } opening
            ? template.m_WeatherInfoImg.Atlas?.Find(opening.szWeatherIcon)
            : null;
        Sprite?[] reward = FirstReward(stage) is var (item, _)
            ? [
                UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, item.m_szIconName),
                template.m_RewardFrameImg.Atlas?.Find(RewardFrame(item)),
            ]
            : [];
        return heads.Concat(reward.Prepend(weather).Select(sprite => sprite?.Texture)).OfType<Texture>().Distinct();
    }

    /// <summary>
    /// Draws the characters of the texts that the window writes as it opens, one label at a time, each step giving how many characters
    /// it drew: its own labels', and those of its team's page and of its enemies' icons.
    /// </summary>
    public static IEnumerator<int> LettersShownFirst(SceneObject windows) => LettersAhead.Drawn(windows, copies =>
    {
        var template = Template();
        if (template == null) return [];

        var stage = StageOf(Today);
        var enemies = stage == null ? [] : LoadMonsterSpawnManager.ShownEnemies(stage);
        var hasBoss = enemies.Exists(spawn => UtilFunc.IsBossType(spawn.bosstype));
        var enemyIcons = enemies.Take(GameRule.MaxStageEmeny).Select((spawn, place) =>
            (Action<CreatureIcon>)(icon => icon.SetIcon(spawn.CreatureID, EnemyIconType(hasBoss, place))));
        return LettersAhead.OfTexts(copies, template.TextsShownFirst())
            .Concat(LettersAhead.OfIcons(copies, CreatureIcon.Enemy, enemyIcons))
            .Concat(LettersAhead.OfTeamPage(copies, TeamIndexShownFirst));
    });

    /// <summary>
    /// Sets up the window made ahead of its opening as its opening sets it up but for the choice of its team, which would make that team
    /// the current one while the player is still at the entrance; the opening chooses it.
    /// </summary>
    public static void SetUpAhead(DailyDungeonReady window, SceneObject camera) => window.Init(Window.Type, camera, choosesTeam: false);

    /// <summary>Today, by the server's clock.</summary>
    private static int Today => (int)TimeManager.Instance.GetServerTime().DayOfWeek;

    private static DailyDungeonReady? Template()
    {
        var template = ResourceBundle.intance.ResourceObject<SceneObject>(Window.Bundle, Window.Template);
        return template != null ? template.Get<DailyDungeonReady>() : null;
    }

    private static int TeamIndexShownFirst => CreatureTeamMenuElement.ShownFirst(isForArena: false);

    /// <summary>The team's placed members that its page shows first, with their creatures.</summary>
    private static IEnumerable<(CreatureSlotInfo Slot, ItemCreature Creature)> TeamShownFirst()
    {
        foreach (var slot in Account.CreatureTeam.Members(TeamIndexShownFirst).Where(member => member.PositionIndex >= 0))
        {
            if (Account.InventoryInfo.GetMyCreature(slot.CreatureUniqueID) is { } creature) yield return (slot, creature);
        }
    }

    /// <summary>A boss, which stands first, has an icon of its own.</summary>
    private static enCreatureIcon_Type EnemyIconType(bool hasBoss, int place) =>
        hasBoss && place == 0 ? enCreatureIcon_Type.DailyDungeonBoss : enCreatureIcon_Type.DailyDungeon;

    /// <summary>The labels of the window that its opening writes, with what each shows, for today and a day with no entry used.</summary>
    private IEnumerable<(TextLabel Label, string Text)> TextsShownFirst()
    {
        var (day, stage) = ((_enSetDayType)Today, StageOf(Today));
        var entries = (int)FixedConstants.Of(_enConstant.DailyStage_Entercount);
        var daily = CDATA_DAILY_DUNGEON.Get(day);
        (TextLabel, string)[] ofTheDay =
        [
            (m_DayLblInfo, GetData(GeneralText.Sunday + (int)day)), (m_DayLbl, daily != null ? GetData(daily.RewardText) : ""),
            (m_CompleteCountValueLbl, EntriesText(entries, EntriesBoughtAtMost, entries)),
        ];
        (TextLabel, string)[] reward = stage != null && FirstReward(stage) is var (item, count)
            ? [(m_RewardCountLbl, RewardText(item, count, withSpace: true))]
            : [];
        return FixedTexts().Concat(ofTheDay).Concat(reward);
    }
}
