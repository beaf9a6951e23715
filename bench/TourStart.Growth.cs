using Thistlecrown.Server;
using Thistlecrown.Tables;

namespace Thistlecrown.Bench;

// The player who grows creatures: straight to each growth page of the team window, with what it needs picked on the way.
internal sealed partial record TourStart
{
    /// <summary>How many growths of each kind the account has the creatures for: the tour goes back to a growth page many times.</summary>
    private const int Growths = 24;

    private const int MaterialCount = 60;

    private static TourStart Grower => new("a veteran growing creatures", GiveGrowthStock, 2400)
    {
        Places =
        [
            new([Team, Creature("a creature to reinforce", IsToReinforce), Growth("reinforce", page => page.m_ButtonReinForceObj.Owner),
                Part<ReinForceElement>("the reinforcement's one-star pick", page => page._1StarItemSelectButton)],
                Button<ReinForceElement>(page => page.m_ReinForceButtonObj)),
            new([Team, Creature("a ripe spare to synthesise", IsRipeSpare), Growth("synthesise", page => page.m_ButtonSyntheslsObj.Owner),
                Creature("a synthesis material", IsSynthesisMaterial)], Button<SynthesisElement>(page => page.m_SynthesisOkBtnObj)),
            new([Team, Creature("a spare of the top grade", IsTopSpare), Growth("decompose", page => page.m_ButtonDecompositionObj.Owner)],
                Button<DecompositionElement>(page => page.m_DecompositionButton)),
            new([Team, Creature("a creature", _ => true),
                Part<CreatureInfoElement>("the creature's materials", info => info._uiMaterialButtonObj),
                Part<MaterialItemElement>("a material's rank-up", material => material._uiItemGradeUpButtonOn),
                Part<MaterialItemRankUp>("one more to rank up", rankUp => rankUp._uiPlusButton)],
                Button<MaterialItemRankUp>(rankUp => rankUp._uiRankupStartButton)),
        ],
    };

    private static Landmark Team => new("the lobby's team button", () =>
    {
        var lobby = Scenes.FindFirst<MainMenuWindow>();
        return lobby == null ? null : lobby.m_ButtonTeam.Owner;
    });

    private static InventoryInfo Owned => UserInfo.Instance.InventoryInfo;

    /// <summary>The first icon of the team window's creature list that shows a creature of a kind.</summary>
    private static Landmark Creature(string name, Func<ItemCreature, bool> fits) => new(name, () =>
    {
        var list = Scenes.FindFirst<CreatureInfiniteScrollView>();
        if (list == null) return null;

        bool Shows(CreatureIcon icon) => icon.Owner.ActiveInTree && Owned.GetMyCreature(icon.CreatureKey) is { } creature && fits(creature);
        var icon = list.Owner.AllBelow<CreatureIcon>().FirstOrDefault(Shows);
        return icon == null ? null : icon.Owner;
    }, CreatureList);

    private static SceneObject? CreatureList()
    {
        var list = Scenes.FindFirst<CreatureInfiniteScrollView>();
        return list == null ? null : list.Owner;
    }

    private static Landmark Growth(string name, Func<CreatureDetailElement, SceneObject> button) =>
        Part($"the creature's {name} button", button);

    private static Landmark Part<T>(string name, Func<T, SceneObject> button)
        where T : Component =>
        new(name, () => Scenes.FindAll<T>().Where(part => part.Owner.ActiveInTree).Select(button)
            .FirstOrDefault(target => Screen.PointOf(target) != null));

    /// <summary>A button of a part on the screen, from which the tour explores a place.</summary>
    private static Func<SceneObject?> Button<T>(Func<T, SceneObject> button)
        where T : Component => () =>
    {
        var part = Array.Find(Scenes.FindAll<T>(), each => each.Owner.ActiveInTree);
        return part == null ? null : button(part);
    };

    private static bool IsSpare(ItemCreature creature) =>
        !creature.IsLocked && creature.UniqueIndex != UserInfo.Instance.LeaderInfo.m_kCreatureKey
        && !UserInfo.Instance.CreatureTeam.HasTempCreatureAll(creature.UniqueIndex);

    private static bool IsToReinforce(ItemCreature creature) => !creature.IsMaxForceCount;

    private static bool IsRipeSpare(ItemCreature creature) =>
        IsSpare(creature) && creature is { IsMaxForceCount: true, IsMaxLevel: true, Grade: Rules.MaxGrade - 1 };

    /// <summary>Another ripe spare of the grade of the creature being synthesised.</summary>
    private static bool IsSynthesisMaterial(ItemCreature creature)
    {
        var edit = Scenes.FindFirst<EditWindow>();
        return IsRipeSpare(creature) && edit != null && creature.UniqueIndex != edit.CurrentCreatureKey;
    }

    private static bool IsTopSpare(ItemCreature creature) => IsSpare(creature) && creature.Grade == Rules.MaxGrade;

    /// <summary>One-star creatures to feed to others, and ripe spares to synthesise, each pair with the other, or to decompose.</summary>
    private static void GiveGrowthStock(Account account)
    {
        var heroes = CDATA_CREATURE_NEWVER.Rows.Where(row => CDATA_BOOK_MAIN.Get(row.m_enIndex) != null).ToList();
        var oneStar = heroes.First(row => row.m_iGrade == 1).m_enIndex;
        for (var count = 0; count < MaterialCount; count++) account.GrantCreature(oneStar);

        foreach (var grade in (int[])[Rules.MaxGrade - 1, Rules.MaxGrade])
        {
            var kind = heroes.First(row => row.m_iGrade == grade).m_enIndex;
            for (var count = 0; count < Growths * (grade == Rules.MaxGrade ? 1 : 2); count++)
            {
                var creature = account.GrantCreature(kind);
                creature.SetLevel(creature.LevelLimit);
                creature.Force = Rules.MaxForce;
            }
        }
        account.CreatureCapacity = account.Creatures.Count + MaterialCount;
    }
}
