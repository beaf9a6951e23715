namespace Thistlecrown.Client;

// While the tower's window waits for its player, what the ready window shows of the floor that Next leads to, on the track chosen,
// or of the boss while it waits, is made ready: the pictures that no template holds, sent to the device, and the characters of the
// texts that the window, its team's page and its enemies write, drawn.
public sealed partial class TowerOfInfiniteReady
{
    /// <summary>
    /// The pictures that the window shows as it opens on the floor and that no template holds: the heads of the team that its page
    /// shows and of the floor's enemies, and the floor's rewards.
    /// </summary>
    public static IEnumerable<Texture> PicturesShownFirst(enJobTab track, int floor)
    {
        var stage = StageOf(track, floor);
        var members = Account.CreatureTeam.Members(CreatureTeamMenuElement.ShownFirst(isForArena: false))
            .Where(member => member.PositionIndex >= 0).Select(member => Account.InventoryInfo.GetMyCreature(member.CreatureUniqueID))
            .OfType<ItemCreature>().Select(creature => creature.Index);
        var enemies = (stage == null ? [] : LoadMonsterSpawnManager.ShownEnemies(stage)).Select(enemy => enemy.CreatureID);
        var heads = members.Concat(enemies).Select(id => UtilFunc.GetCreatureDataByTID(id)?.m_szIcon).OfType<string>().Distinct()
            .Select(name => UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, name));
        var rewards = stage == null ? [] : RewardIcons(stage) is var (normal, vip) ? [normal, vip] : Array.Empty<Sprite?>();
        return heads.Concat(rewards).Select(sprite => sprite?.Texture).OfType<Texture>().Distinct();
    }

    /// <summary>
    /// Draws the characters of the texts that the window writes as it opens on the floor, one label at a time, each step giving how
    /// many characters it drew: its own labels', and those of its team's page and of its enemies' icons.
    /// </summary>
    public static IEnumerator<int> LettersShownFirst(SceneObject windows, enJobTab track, int floor) => LettersAhead.Drawn(windows,
        copies =>
        {
            var template = Template();
            if (template == null) return [];

            var stage = StageOf(track, floor);
            var enemies = stage == null ? [] : LoadMonsterSpawnManager.ShownEnemies(stage);
            var hasBoss = enemies.Exists(spawn => UtilFunc.IsBossType(spawn.bosstype));
            var enemyIcons = enemies.Select((spawn, place) =>
                (Action<CreatureIcon>)(icon => icon.SetIcon(spawn.CreatureID, EnemyIconType(hasBoss, place))));
            var texts = template.FixedTexts().Concat(template.ContentTexts(track, floor))
                .Concat(stage == null ? [] : template.RewardTexts(stage));
            return LettersAhead.OfTexts(copies, texts).Concat(LettersAhead.OfIcons(copies, CreatureIcon.Enemy, enemyIcons))
                .Concat(LettersAhead.OfTeamPage(copies, CreatureTeamMenuElement.ShownFirst(isForArena: false)));
        });

    private static TowerOfInfiniteReady? Template()
    {
        var template = ResourceBundle.intance.ResourceObject<SceneObject>(Window.Bundle, Window.Template);
        return template != null ? template.Get<TowerOfInfiniteReady>() : null;
    }

    /// <summary>The stage that the window shows for the floor of the track: the boss's while it waits.</summary>
    private static DATA_MAP_STAGE? StageOf(enJobTab track, int floor)
    {
        var shown = IsBossWaiting ? Tower.BossStageInfo : Tower.GetJobStageInfo(track)?.GetValueOrDefault(floor);
        return shown != null ? CDATA_MAP_STAGE.Get(shown.m_enStage) : null;
    }

    /// <summary>A boss, which stands first, has an icon of its own.</summary>
    private static enCreatureIcon_Type EnemyIconType(bool hasBoss, int place) =>
        hasBoss && place == 0 ? enCreatureIcon_Type.EnemyNormalBoss : enCreatureIcon_Type.EnemyNormal;
}
