/*
 * Registers one check with the build, whose callback makes an Inspection and runs its nine groups
 * of checks over the rows. The Inspection holds the shared Referents, each a description paired
 * with a test of whether a value exists, and every group starts chains with Rows that hold columns
 * against them. Keys, Format and In make those Referents from row keys, texts and bundled assets;
 * a column that may name nothing widens its Referent with Or at the place of use. Rules that no
 * lookup can express, such as rising counts or unique ids, go through Require.
 */
using System.Text.RegularExpressions;
using static Thistlecrown.Client.BUNDLELIST;

namespace Thistlecrown.Content;

/// <summary>Checks that whatever the world's rows name exists: other rows, texts, sprites, models, clips and data files.</summary>
public sealed class WorldCheck : IContentSource
{
    /// <summary>
    /// The Inspection is made inside the callback, not here, because its fields copy row keys into
    /// sets as it is constructed. Made at registration, it would miss the rows that other sources
    /// add later.
    /// </summary>
    public void Register(ContentBuild build) => build.Check(() =>
    {
        var world = new Inspection(build);
        world.CheckCreatures();
        world.CheckGrowth();
        world.CheckSkills();
        world.CheckItems();
        world.CheckStages();
        world.CheckBattlefields();
        world.CheckShop();
        world.CheckQuestsAndEvents();
        world.CheckModes();
    });

    /// <summary>One pass over the rows of a build.</summary>
    private sealed class Inspection(ContentBuild build)
    {
        /// <summary>
        /// The number by which an integer column says that it names nothing. Some columns use 0 for
        /// that instead or as well, so each Referent lists what it accepts.
        /// </summary>
        private const int None = -1;
        private const int Cells = Board.Width * Board.Height;

        /// <summary>
        /// Asks only the English table and takes neither 0 nor -1, so a column whose text is
        /// optional has to widen it with Or. How many placeholders a text holds is left to the
        /// Format Referents below.
        /// </summary>
        private readonly Referent<int> text = new("a text", build.Texts.Texts(TextLanguage.English, TextKind.General).ContainsKey);
        private readonly Referent<int> skill = Keys(build, (DATA_SKILL_NEW row) => row.m_iIndex).Or(None);
        /// <summary>
        /// Both -1 and 0 pass as no particle, while skills and sounds take only -1.
        /// </summary>
        private readonly Referent<int> particle = Keys(build, (DATA_PARTICLE_RESOURCE row) => row.m_iIndex).Or(None, 0);
        private readonly Referent<int> sound = Keys(build, (DATA_SOUND_FX row) => row.m_iIndex).Or(None);
        /// <summary>
        /// Creatures go by two keys: this one is the numeric template id, while CheckCreatures and
        /// CheckGrowth build another set from m_enIndex. A column must be held against the set of
        /// its own kind.
        /// </summary>
        private readonly Referent<int> creature = Keys(build, (DATA_CREATURE_NEWVER row) => row.m_iCreatureTID);
        private readonly Referent<ItemId> item = Keys(build, (DATA_ITEM_NEW row) => row.m_enIndex);
        private readonly Referent<_enRewardEnum> reward = Keys(build, (DATA_REWARD_NEW row) => row.Index);
        /// <summary>
        /// These three differ in how many values their readers fill in: a text for plain may hold
        /// no placeholder, one for twoValues may hold {0} and {1} but not {2}.
        /// </summary>
        private readonly Referent<int> plain = Format(build, 0);
        private readonly Referent<int> oneValue = Format(build, 1);
        private readonly Referent<int> twoValues = Format(build, 2);
        /// <summary>
        /// A field initializer can't use instance members, so IsStatusIcon, Keys and Format are
        /// static. In and IsWholeModel need the instance, which is why Referents made from them are
        /// built inside the methods.
        /// </summary>
        private readonly Referent<string> statusIcon = new("a sprite of the status atlas", IsStatusIcon);
        /// <summary>
        /// Cells are numbered from 0, so the last valid one is Cells - 1 and Cells itself is
        /// refused.
        /// </summary>
        private readonly Referent<int> cell = new("a cell", number => number is >= 0 and < Cells);

        public void CheckCreatures()
        {
            var keys = Keys(build, (DATA_CREATURE_NEWVER row) => row.m_enIndex);
            var model = new Referent<string>("a model with every clip, an effect file and a sound file", IsWholeModel);
            // A lookup keeps every row under its id, where the set behind the creature Referent
            // would fold duplicates into one. If two rows share an id, its group counts 2 and both
            // rows fail the requirement below.
            var templateIds = build.RowsOf<DATA_CREATURE_NEWVER>().ToLookup(row => row.m_iCreatureTID);
            Rows<DATA_CREATURE_NEWVER>()
                .One(text, row => row.iCreatureName).One(text, row => row.iCreatureTip)
                .One(model, row => row.m_szResourceName).One(In<Sprite>(TEXTURE_ICON_CREATUREHEAD), row => row.m_szIcon)
                .One(skill, row => row.m_Skill_0).One(skill, row => row.m_Skill_1).One(skill, row => row.m_Skill_2)
                .One(skill, row => row.m_PassiveSkill_0).One(skill, row => row.m_LeaderSkill)
                .One(particle, row => row.m_MoveStartFx).One(particle, row => row.m_MoveEndFx).One(particle, row => row.m_MovingFx)
                .Require(row => templateIds[row.m_iCreatureTID].Count() == 1, "m_iCreatureTID is taken");
            Rows<DATA_BOOK_MAIN>().One(keys, row => row.CreatureIndex);
            // The needed creatures are looked up among the rows of the book, not among all
            // creatures, so a story can't ask for one that the book doesn't list. CREATURE_NONE
            // stands for a slot that asks for nothing.
            Rows<DATA_BOOK_STORY>().One(reward, row => row.CompleteReward)
                .Each(Keys(build, (DATA_BOOK_MAIN row) => row.CreatureIndex).Or(DATA_CREATURE_NEWVER._enIndex.CREATURE_NONE),
                    row => row.NeedCreatureID);
            Rows<DATA_USERLEVEL_EXP>().One(reward, row => row.enLevelUpReward);
        }

        /// <summary>
        /// A creature that the player can own and that is below the top grade is offered evolution once it is ripe, so it must
        /// have a recipe; every recipe must lead to a form and ask for items that exist.
        /// </summary>
        public void CheckGrowth()
        {
            // Forms of the top grade are left out because they have nothing to evolve into; a
            // creature that isn't in the roster's ownable families needs no recipe either.
            var ownable = Roster.Ownable.SelectMany(family => family.Forms)
                .Where(form => form.Grade < Family.TopGrade).Select(form => form.Key).ToHashSet();
            var recipes = build.RowsOf<DATA_ENCHANT_CREATURE_GENERATION>().Select(row => row.m_enIndex).ToHashSet();
            var keys = Keys(build, (DATA_CREATURE_NEWVER row) => row.m_enIndex);
            // A recipe's unused material slots may hold 0 or ITEM_NONE, so both pass here, though
            // the item Referent itself refuses them unless a row has that key.
            var material = item.Or(0, ItemId.ITEM_NONE);
            Rows<DATA_CREATURE_NEWVER>(row => ownable.Contains(row.m_enIndex))
                .Require(row => recipes.Contains(row.m_enIndex), "can be evolved but has no DATA_ENCHANT_CREATURE_GENERATION row");
            // A recipe names the next form twice, by key in m_enNext and by template id in
            // m_iNext, so each is looked up in its own set. The hidden awakening rows below have
            // the same shape and get the same checks.
            Rows<DATA_ENCHANT_CREATURE_GENERATION>()
                .One(keys, row => row.m_enIndex).One(keys, row => row.m_enNext).One(creature, row => row.m_iNext)
                .Each(material, row => row.stMeterial.Select(need => need.Imat));
            Rows<DATA_ENCHANT_CREATURE_HIDDENAWAKE>()
                .One(keys, row => row.m_enIndex).One(keys, row => row.m_enNext).One(creature, row => row.m_iNext)
                .Each(material, row => row.stMeterial.Select(need => need.Imat));
        }

        public void CheckSkills()
        {
            // Serves two columns: m_szRange and m_enPatternTileID both name files of this one
            // bundle.
            var range = In<BytesAsset>(TABLE_SKILLRANGE);
            Rows<DATA_SKILL_NEW>()
                .One(text, row => row.iSkillNameStringID).One(text, row => row.iSkillStringID)
                .One(text.Or(None), row => row.iSkillCutinStringID)
                .One(range, row => row.m_szRange).One(range, row => row.m_enPatternTileID)
                .One(In<Sprite>(TEXTURE_ICON_SKILL), row => row.m_szIConIndex)
                .One(In<BytesAsset>(TABLE_DATAS_CAMERAEVENT).Or(""), row => row.SkillCameraName)
                .One(particle, row => row.m_iParticleID).One(sound, row => row.m_iSoundID)
                .One(Keys(build, (DATA_FIREOBJECT_REMOTE row) => row.m_iIndex).Or(None), row => row.m_iFireEffectID)
                .Each(Keys(build, (DATA_CONDITION row) => row.m_iIndex).Or(None), row => row.m_iConditions);
            // The rate is a share of one, both ends included: 0 and 1 pass, 25 meant as a
            // percentage fails.
            Rows<DATA_CONDITION>()
                .One(text, row => row.iConditionString).One(particle, row => row.m_particleID).One(statusIcon.Or(""), row => row.m_enIcon)
                .Require(row => row.m_iRate is >= 0 and <= 1, "m_iRate is not a fraction");
            // A pattern may leave a skill slot at 0, which is accepted here on top of the -1 that
            // skill already takes.
            Rows<DATA_SKILLPATTERN>()
                .One(skill.Or(0), row => row.iSkillID_01).One(skill.Or(0), row => row.iSkillID_02).One(skill.Or(0), row => row.iSkillID_03);
            // The list pattern wants exactly four parts between slashes and tests the last one in
            // the bundle. A path such as a/b/c/Hit is tested as Hit, while a/b/Hit has three parts
            // and fails whatever it names.
            Rows<DATA_FIREOBJECT_REMOTE>()
                .One(particle, row => row.m_iHitParticleIndex).One(sound, row => row.m_iSoundResrouceIndex)
                .Require(row => row.m_szResourceName.Split('/') is [_, _, _, var name]
                    && build.Has<SceneObject>(PREFABS_EFFECT_COMMON, name),
                    "m_szResourceName does not end in a common effect");
            // Only bare names are looked up in the common effects; a row whose name holds a slash
            // is a path and is passed over here.
            Rows<DATA_PARTICLE_RESOURCE>(row => !row.m_szResourceName.Contains('/'))
                .One(In<SceneObject>(PREFABS_EFFECT_COMMON), row => row.m_szResourceName);
            Rows<DATA_SOUND_FX>().One(In<Sound>(SOUND_FX_FX), row => row.m_ResourceName);
            Rows<DATA_SOUND_BGM>().One(In<Sound>(SOUND_BGM), row => row.m_szCurDir);
        }

        public void CheckItems()
        {
            // Splits the items into two halves with no overlap, because creature items take their
            // icons from the creature heads and must also name a creature, while the rest use the
            // item icons.
            static bool IsCreature(DATA_ITEM_NEW row) => row.m_enItemType == _enItemStatusType.ITEMTYPE_CREATUREITEM;

            var options = Keys(build, (DATA_REINFORCE_STATUS_OPTION_NEW row) => row.enSubOptionGroup).Or(_enSubOptionGroup.NONE);
            Rows<DATA_ITEM_NEW>()
                .One(text, row => row.iItemName).One(text, row => row.m_ItemDescString)
                .One(options, row => row.enSubOption1).One(options, row => row.enSubOption2).One(options, row => row.enSubOption3);
            Rows<DATA_ITEM_NEW>(row => !IsCreature(row)).One(In<Sprite>(TEXTURE_ICON_ITEMICON), row => row.m_szIconName);
            Rows<DATA_ITEM_NEW>(IsCreature)
                .One(In<Sprite>(TEXTURE_ICON_CREATUREHEAD), row => row.m_szIconName).One(creature, row => row.m_iItemCreatureTID);
            Rows<DATA_ITEM_BOX>().One(item, row => row.enBoxTitle).One(item, row => row.enContentItem);
            Rows<DATA_REWARD_NEW>().One(item, row => row.RewardValue);
        }

        public void CheckStages()
        {
            var icon = In<Sprite>(TEXTURE_ICON_ITEMICON).Or("");
            // Stage rows mark a missing reward either with RewardSets.None or with 0, so both
            // pass.
            var anyReward = reward.Or(RewardSets.None, 0);
            // Holds only patterns with a spawn row for the start of the battle. A pattern whose
            // rows all belong to later rounds is absent, so an adventure stage that uses it is
            // reported although DATA_SPAWN knows the pattern.
            var firstWaves =
                build.RowsOf<DATA_SPAWN>().Where(row => row.Round == Spawns.AtStart).Select(row => row.enPatternID).ToHashSet();
            // These columns are checked for stages of all contents. The music ids are cast to byte
            // to compare with m_StageSound, which holds only while those ids stay within 255. The
            // last stage of a chain has no next one, so STAGE_NULL and 0 pass.
            Rows<DATA_MAP_STAGE>()
                .One(Keys(build, (DATA_MAP_STAGE row) => row.m_enMapStage).Or(_enMapStage.STAGE_NULL, 0), row => row.m_enNextStage)
                .One(Keys(build, (DATA_MAP_INFO row) => row.m_iIndex), row => row.m_iMapIndex)
                .One(Keys(build, (DATA_SOUND_BGM row) => (byte)row.m_iIndex), row => row.m_StageSound)
                .One(Keys(build, (DATA_ENVIRONMENT_WEATHERPATTERN row) => row.iPatternIndex).Or(Terrain.NoWeather, None),
                    row => row.m_iWeatherPattern)
                .One(text, row => row.iAreaName)
                .One(anyReward, row => row.m_enFirstReward).One(anyReward, row => row.m_enDefaulutReward)
                .One(anyReward, row => row.m_enDropReward)
                .One(icon, row => row.FirstClearIcon).One(icon, row => row.szDropicon_1).One(icon, row => row.szDropicon_2);
            // These columns are asked only of adventure stages; CheckModes looks at the ones that
            // belong to tower stages.
            Rows<DATA_MAP_STAGE>(row => row.enContents == _enContentsType.AdventureStage)
                .One(new("a pattern with a first wave", firstWaves.Contains), row => row.m_enMonsterPattern)
                .One(Keys(build, (DATA_MISSION_INFO row) => row.m_iIndex), row => row.m_iMissionIndex)
                .One(Keys(build, (DATA_STAGE_WORLD_TYPE row) => row.enStageWorldType), row => row.m_eWorldNumber)
                .One(text, row => row.FirstClearText).One(text.Or(None), row => row.iDropinfo_1).One(text.Or(None), row => row.iDropinfo_2);
            // The counts must rise strictly, so 10, 20, 30 passes and 10, 10, 30 fails, as two
            // rewards would then fall due at the same count.
            Rows<DATA_STAGE_WORLD_TYPE>()
                .One(reward, row => row.enStarReward01).One(reward, row => row.enStarReward02).One(reward, row => row.enStarReward03)
                .Require(row => row.iStarCount01 < row.iStarCount02 && row.iStarCount02 < row.iStarCount03, "the star counts don't rise");
            Rows<DATA_WORLDMAP_INFO>().One(text, row => row.iWorldName);
            Rows<DATA_MISSION_INFO>()
                .One(text.Or(0), row => row.iMission1_String).One(text.Or(0), row => row.iMission2_String)
                .One(text.Or(0), row => row.iMission3_String);
            // Each map has a bundle of its own, named MAP_ and the map's name, with a scene object
            // of that same name inside. In works with one fixed bundle, so this Referent derives
            // the bundle from the value.
            Rows<DATA_MAP_INFO>()
                .One(new Referent<string>("a map", name => build.Has<SceneObject>("MAP_" + name, name)), row => row.m_szResourceName);
        }

        public void CheckBattlefields()
        {
            // A spawn comes either with the start or from round 2 on, so a row with any other
            // round would name a wave that is never reached. Defence must be strictly above 0; 0
            // itself is refused.
            Rows<DATA_SPAWN>()
                .One(creature, row => row.iCreatureID).One(cell, row => row.iLocation)
                .One(skill, row => row.m_iMonsterSkill_0).One(skill, row => row.m_iMonsterSkill_1).One(skill, row => row.m_iMonsterSkill_2)
                .One(skill, row => row.m_iMonsterPassive)
                .One(Keys(build, (DATA_SKILLPATTERN row) => row.enSkillPattern).Or(_enSkillPatternID.NONE), row => row.enSpecialSkill)
                .One(Keys(build, (DATA_BOSSTILERANGE row) => row.iIndex).Or(None), row => row.iBossTileRange)
                .Require(row => row.Round is Spawns.AtStart or >= 2, "Round never comes")
                .Require(row => row.m_fDefencePoint > 0, "m_fDefencePoint is not above 0");
            // Placed objects share the creatures' cell range, and iObjectID is the index of a
            // barrier row, whose own model and skill are checked next.
            Rows<DATA_OBJECT_SPAWN>()
                .One(Keys(build, (DATA_ENVIRONMENT_BARRIERS row) => row.iIndex), row => row.iObjectID).One(cell, row => row.iLocation);
            Rows<DATA_ENVIRONMENT_BARRIERS>().One(In<SceneObject>(OBSTACLE), row => row.szResources).One(skill, row => row.iSkillID);
            Rows<DATA_BOSSTILERANGE>().One(In<BytesAsset>(TABLE_BOSSTILERANGE), row => row.sBossTileRange);
            Rows<DATA_ENVIRONMENT_WEATHER>()
                .One(In<SceneObject>(PREFABS_EFFECT_ENV), row => row.szWeatherResources).One(skill, row => row.iBuffID)
                .One(statusIcon, row => row.szWeatherIcon).One(In<Sprite>(TEXTURE_WEATHER), row => row.szWeatherImage)
                .One(text, row => row.iWeatherTitle).One(text, row => row.iSimpleDesc).One(text, row => row.iDetailDesc);
            Rows<DATA_ENVIRONMENT_WEATHERPATTERN>()
                .One(Keys(build, (DATA_ENVIRONMENT_WEATHER row) => row.iWeatherIndex), row => row.iWeatherIndex);
        }

        /// <summary>
        /// The shop's goods show their own pictures and texts, and a box must have contents. Every VIP grade that another player
        /// can hold has a mark that any row naming a player can switch to.
        /// </summary>
        public void CheckShop()
        {
            // Several content rows may belong to one box and fold into one key here, so a box
            // counts as filled from its first row.
            var boxes = Keys(build, (DATA_SHOP_SHOP_NEW_BOX row) => row.enGIndex);
            // The title and bonus text may hold no placeholder, while the description may take up
            // to two values. An absent short bonus text is written as 0.
            Rows<DATA_SHOP_NEW>()
                .One(In<Sprite>(TEXTURE_ICON_CASHSHOP), row => row.Icon)
                .One(plain, row => row.iGoodsTitle).One(twoValues, row => row.iGoodsDescription).One(plain, row => row.iBonusDesc)
                .One(text.Or(0), row => row.iBonusSimple)
                .Require(row => row.iBonusDesc != row.iGoodsTitle, "goods' confirmations repeat their titles for what they hold");
            // Only goods of the box type are asked for contents; other goods may hold any value in
            // enGBoxIndex.
            Rows<DATA_SHOP_NEW>(row => row.enItemType == _enItemStatusSubType.ITEMTYPE_SHOP_BOX).One(boxes, row => row.enGBoxIndex);
            Rows<DATA_SHOP_NEW_CATEGORY>().One(text, row => row.iCategoryTitle);
            var grades = build.RowsOf<DATA_VIP>().Select(row => row.enVIPGrade).ToHashSet();
            // GetValues sorts by value, so SkipLast drops the grade with the highest number, and
            // all others need a row. The condition ignores the row it is given, so one missing
            // grade fails every VIP row alike.
            Rows<DATA_VIP>()
                .One(new("a sprite of the main atlas", name => SharedAtlases.Offers(UIResourceMgr.Main, name)), row => row.szGradeImg)
                .Require(_ => Enum.GetValues<_enVIPGrade>().SkipLast(1).All(grades.Contains), "VIP grades lack rows");
        }

        /// <summary>Quests, achievements and attendance days show their own emblems, texts and rewards.</summary>
        public void CheckQuestsAndEvents()
        {
            var emblem = In<Sprite>(TEXTURE_ICON_ACHIEVEMENT);
            var icon = In<Sprite>(TEXTURE_ICON_ITEMICON);
            Rows<DATA_ACV_MAIN>()
                .One(emblem, row => row.ListIcon).One(icon, row => row.sRewardIcon).One(reward, row => row.enRewardID)
                .One(plain, row => row.iMissionTitle).One(oneValue, row => row.iRewardDesc);
            // How many values a mission's description may ask for depends on iAcv_SmallClass: at
            // most one where it is 0, at most two elsewhere. A filter covers its whole chain,
            // hence two chains with opposite filters.
            Rows<DATA_ACV_MAIN>(row => row.iAcv_SmallClass == 0).One(oneValue, row => row.iMissionDesc);
            Rows<DATA_ACV_MAIN>(row => row.iAcv_SmallClass != 0).One(twoValues, row => row.iMissionDesc);
            // Event quests follow the achievements' rules, except that their descriptions may take
            // at most one value whatever the row.
            Rows<DATA_EVENT_ADDQUEST>()
                .One(emblem, row => row.ListIcon).One(icon, row => row.sRewardIcon).One(reward, row => row.enRewardID)
                .One(plain, row => row.iMissionTitle).One(oneValue, row => row.iRewardDesc)
                .One(oneValue, row => row.iMissionDesc);
            // An attendance row may go without its monthly text, written as 0, and without a
            // reward, written as RewardSets.None or 0.
            Rows<DATA_EVENT_ATTENDENCE>()
                .One(icon.Or(""), row => row.sMonthlyRewardIcon).One(reward.Or(RewardSets.None, 0), row => row.enAttendenceRewardID)
                .One(text.Or(0), row => row.iMonthlyRewardString);
            Rows<DATA_EVENT_MAIN>().One(text.Or(0), row => row.iEventTitle).One(text.Or(0), row => row.iEventDesc)
                .One(text.Or(0), row => row.iEventDesc2);
        }

        /// <summary>The side contents' rows name rewards, stages, pictures and texts that exist.</summary>
        public void CheckModes()
        {
            var icon = In<Sprite>(TEXTURE_ICON_ITEMICON);
            var stage = Keys(build, (DATA_MAP_STAGE row) => row.m_enMapStage);
            Rows<DATA_DAILY_DUNGEON>().One(icon, row => row.RewardIcon).One(text, row => row.DayString).One(text, row => row.RewardText);
            // String_Name is a string here, so it can't go through One with the text Referent. It
            // is parsed first, and a value that isn't a number fails without any lookup.
            Rows<DATA_DISPATCH>()
                .One(reward, row => row.RewardItemEnum).One(reward, row => row.RewardItemDoubleEnum).One(stage, row => row.RequireStage)
                .Require(row => int.TryParse(row.String_Name, out var name) && text.Has(name), "String_Name is not the number of a text")
                .Require(row => row.RequireGrade is >= DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType.Grade1
                    and <= DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType.Grade6, "RequireGrade is not 1 to 6");
            Rows<DATA_DISPATCH_CATEGORY>().One(In<Sprite>(TEXTURE_ICON_DISPATCH), row => row.Image_Name).One(text, row => row.String_Name);
            // The first check lets any row go without a reward, and the second takes that back for
            // Bonus stages: a Bonus row with RewardSets.None passes One and fails Require, while
            // another stage type with the same value passes both.
            Rows<DATA_ABYSS>().One(reward.Or(RewardSets.None), row => row.RewardItemEnum)
                .Require(row => row.StageType != _StageType.Bonus || row.RewardItemEnum != RewardSets.None,
                    "a treasure stage gives nothing");
            Rows<DATA_PVP_GRADE>().One(In<Sprite>(TEXTURE_ICON_RANKING), row => row.GradeIcon).One(text, row => row.GradeTitle)
                .One(reward.Or(RewardSets.None), row => row.RewardID);
            Rows<DATA_GUILD_TRIBUTE>().One(reward.Or(RewardSets.None), row => row.enTributeReward).One(text, row => row.iTributeTitle)
                .One(oneValue, row => row.iBuffTitle);
            // The counterpart of the adventure filter in CheckStages: these columns are asked only
            // of tower stages. A clear text may be absent as 0 or as -1.
            Rows<DATA_MAP_STAGE>(row => row.enContents == _enContentsType.InfinityTowerStage)
                .One(icon.Or(""), row => row.InfinityTowerClearIcon).One(reward.Or(RewardSets.None, 0), row => row.m_enInfinityTowerReward)
                .One(text.Or(0, None), row => row.InfinityTowerClearText);
        }

        /// <summary>
        /// A text in every language that asks for no more than <paramref name="values"/> values, so that filling it in can't fail.
        /// </summary>
        private static Referent<int> Format(ContentBuild build, int values)
        {
            // Listed once, so that testing an id doesn't fetch the tables of all languages again.
            var languages = Enum.GetValues<TextLanguage>().Select(language => build.Texts.Texts(language, TextKind.General)).ToList();
            // A text that is missing in a single language fails, and so does one where only a
            // translation asks for too much, since string.Format throws on an index beyond its
            // values.
            return new($"a text of at most {values} placeholders",
                id => languages.All(texts => texts.TryGetValue(id, out var words) && Placeholders(words) <= values));
        }

        /// <summary>
        /// Gives the highest index plus one, not the number of placeholders, because that is how
        /// many values formatting needs: {0} and {2} give 3, {0:N0} gives 1. In {{0}} the first
        /// brace has no digit after it and the second follows a brace, so the escaped text counts
        /// as 0. DefaultIfEmpty is there because Max throws on an empty sequence of numbers.
        /// </summary>
        private static int Placeholders(string words) =>
            Regex.Matches(words, @"(?<!\{)\{(\d+)[^}]*\}").Select(match => int.Parse(match.Groups[1].Value) + 1).DefaultIfEmpty(0).Max();

        /// <summary>
        /// Builds the set once, when the Referent is made; later tests only look into it, and rows
        /// added afterwards aren't seen. The lambda's typed parameter picks the table, and its name
        /// goes into the description.
        /// </summary>
        private static Referent<TKey> Keys<TRow, TKey>(ContentBuild build, Func<TRow, TKey> key) =>
            new($"in {typeof(TRow).Name}", build.RowsOf<TRow>().Select(key).ToHashSet().Contains);

        private static bool IsStatusIcon(string sprite) => SharedAtlases.Offers(UIResourceMgr.StatusIcon, sprite);

        /// <summary>
        /// Tests a model in full rather than its mere presence: the clips, then the effect
        /// component, then the two files that the component names.
        /// </summary>
        private bool IsWholeModel(string name)
        {
            var model = build.TemplateOf(UtilFunc.GetCreatureBundleName(name), name);
            // A missing model is an answer, not an error: returning false lets it be reported like
            // any other bad name.
            if (model == null) return false;

            // Inactive objects are searched too, so a component on a part that is switched off
            // still counts.
            var (clips, effects) =
                (model.GetBelow<ClipPlayer>(inactiveToo: true), model.GetBelow<CreatureSkillEffectAnimaition>(inactiveToo: true));
            // SequenceEqual compares order and length as well as names, so a missing, extra or
            // swapped clip fails. Enum.GetNames lists by value, so the clips must lie in the order
            // of CreatureClip's values. One file name has to exist in both the effect and the
            // sound bundle.
            return clips != null && clips.Clips.Select(clip => clip.Name).SequenceEqual(Enum.GetNames<CreatureClip>())
                && effects != null && build.Has<BytesAsset>(TABLE_EFFECT, effects.m_szEffectFileName)
                && build.Has<BytesAsset>(TABLE_SOUND_FX, effects.m_szEffectFileName);
        }

        /// <summary>
        /// Asks the build anew for each name, unlike Keys, which answers from a set taken
        /// beforehand.
        /// </summary>
        private Referent<string> In<T>(BUNDLELIST bundle) => new($"a {typeof(T).Name} of {bundle}", name => build.Has<T>(bundle, name));

        /// <summary>
        /// Starts a chain over one table; the filter narrows it to the rows for which the chain's
        /// columns have a meaning.
        /// </summary>
        private References<TRow> Rows<TRow>(Func<TRow, bool>? applies = null) => new(build, applies);
    }
}
