using BoxType = Thistlecrown.Client.CItemBoxManager.ItemBoxType;

namespace Thistlecrown.Journeys;

/// <summary>The boxes that fallen monsters leave.</summary>
public sealed class DropBoxTests : Journey
{
    [Fact]
    public void A_mixed_drop_hands_each_item_over_once_and_its_boxes_go() => OnStage(player =>
    {
        var eye = SceneObject.Spawn("Camera");
        eye.Add(new SceneCamera { IsOrthographic = true, HalfViewHeight = 3, Background = Color.Hex(0x66b366) });
        eye.Euler = new(40, 0, 0);
        eye.Position = Vector3.UnitY - eye.Forward * 30;

        CItem[] loot = [new() { m_ItemID = DATA_ITEM_NEW.enIndex.ITEM_GOLD }, new() { m_ItemID = DATA_ITEM_NEW.enIndex.ITEM_DIA }];
        List<CItem> handed = [];
        foreach (var (name, type) in new[] { ("Obj_Gold", BoxType.GOLD), ("Obj_Itembox", BoxType.ITEMBOX) })
        {
            var box = BattleResourceManager.instance.CreateGameObject(name, BattlePathType.DropItems)!.Add<FxItemDropBase>();
            box.Init(null, type, loot, handed.AddRange);
            box.StartPlay(Vector3.Zero);
        }

        player.Picture("drop-landed", settle: 0.9f);
        Assert.Empty(handed);
        player.Picture("drop-open", settle: 0.6f).WaitUntil(() => Scenes.FindFirst<FxItemDropBase>() == null);
        Assert.Equal(loot, handed);
    });
}
