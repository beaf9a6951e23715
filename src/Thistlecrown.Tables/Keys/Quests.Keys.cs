/*
 * Numbers the quests and the terms that describe one: its category, big and middle class, group,
 * main type, repeat rule and reset rule. The enums are plain and count from 0, so each value
 * depends on how many members stand before it, and each closing _Max member is that count. Two of
 * them are called _enAchievementID and share member names but not values; only the enclosing class
 * tells them apart. Two others, the middle class and the main type, run in parallel for their
 * first 31 values, so a change in one has to be weighed against the other.
 */
namespace Thistlecrown.Tables;

public partial class DATA_ACV_MAIN
{
    /// <summary>Quests and achievements.</summary>
    public enum _enAchievementID
    {
        /// <summary>
        /// Holds 0, the default value of the enum, so a field that was never set reads as no quest.
        /// It also makes the first daily quests match their numbers.
        /// </summary>
        Acv_None,
        /// <summary>
        /// Values 1 to 5, equal to the number in the name. The sixth daily quest is not in this
        /// run; it stands near the end of the enum.
        /// </summary>
        Acv_daily_01, Acv_daily_02, Acv_daily_03, Acv_daily_04, Acv_daily_05,
        /// <summary>
        /// The value is 5 plus the number in the name, from 6 to 11. As with the daily quests, the
        /// next weekly one is declared near the end.
        /// </summary>
        Acv_Weekly_01, Acv_Weekly_02, Acv_Weekly_03, Acv_Weekly_04, Acv_Weekly_05, Acv_Weekly_06,
        /// <summary>
        /// The value is 11 plus the number in the name, from 12 to 21; Acv_Monthly_04 is 15.
        /// </summary>
        Acv_Monthly_01, Acv_Monthly_02, Acv_Monthly_03, Acv_Monthly_04, Acv_Monthly_05, Acv_Monthly_06, Acv_Monthly_07, Acv_Monthly_08,
        Acv_Monthly_09, Acv_Monthly_10,
        /// <summary>
        /// From here to Acv_Achievement_591 the names run without a gap, so the value is 21 plus
        /// the number in the name: Acv_Achievement_01 is 22 and Acv_Achievement_100 is 121.
        /// Removing a member in the middle would break this for all later ones, as well as moving
        /// the event quests behind them.
        /// </summary>
        Acv_Achievement_01, Acv_Achievement_02, Acv_Achievement_03, Acv_Achievement_04, Acv_Achievement_05, Acv_Achievement_06,
        Acv_Achievement_07, Acv_Achievement_08, Acv_Achievement_09, Acv_Achievement_10, Acv_Achievement_11, Acv_Achievement_12,
        Acv_Achievement_13, Acv_Achievement_14, Acv_Achievement_15, Acv_Achievement_16, Acv_Achievement_17, Acv_Achievement_18,
        Acv_Achievement_19, Acv_Achievement_20, Acv_Achievement_21, Acv_Achievement_22, Acv_Achievement_23, Acv_Achievement_24,
        Acv_Achievement_25, Acv_Achievement_26, Acv_Achievement_27, Acv_Achievement_28, Acv_Achievement_29, Acv_Achievement_30,
        Acv_Achievement_31, Acv_Achievement_32, Acv_Achievement_33, Acv_Achievement_34, Acv_Achievement_35, Acv_Achievement_36,
        Acv_Achievement_37, Acv_Achievement_38, Acv_Achievement_39, Acv_Achievement_40, Acv_Achievement_41, Acv_Achievement_42,
        Acv_Achievement_43, Acv_Achievement_44, Acv_Achievement_45, Acv_Achievement_46, Acv_Achievement_47, Acv_Achievement_48,
        Acv_Achievement_49, Acv_Achievement_50, Acv_Achievement_51, Acv_Achievement_52, Acv_Achievement_53, Acv_Achievement_54,
        Acv_Achievement_55, Acv_Achievement_56, Acv_Achievement_57, Acv_Achievement_58, Acv_Achievement_59, Acv_Achievement_60,
        Acv_Achievement_61, Acv_Achievement_62, Acv_Achievement_63, Acv_Achievement_64, Acv_Achievement_65, Acv_Achievement_66,
        Acv_Achievement_67, Acv_Achievement_68, Acv_Achievement_69, Acv_Achievement_70, Acv_Achievement_71, Acv_Achievement_72,
        Acv_Achievement_73, Acv_Achievement_74, Acv_Achievement_75, Acv_Achievement_76, Acv_Achievement_77, Acv_Achievement_78,
        Acv_Achievement_79, Acv_Achievement_80, Acv_Achievement_81, Acv_Achievement_82, Acv_Achievement_83, Acv_Achievement_84,
        Acv_Achievement_85, Acv_Achievement_86, Acv_Achievement_87, Acv_Achievement_88, Acv_Achievement_89, Acv_Achievement_90,
        Acv_Achievement_91, Acv_Achievement_92, Acv_Achievement_93, Acv_Achievement_94, Acv_Achievement_95, Acv_Achievement_96,
        /// <summary>
        /// Numbers are padded to two digits only, so names from 100 on don't sort in numeric order
        /// as text: Acv_Achievement_100 comes before Acv_Achievement_11. Sort by value when the
        /// order matters.
        /// </summary>
        Acv_Achievement_97, Acv_Achievement_98, Acv_Achievement_99, Acv_Achievement_100, Acv_Achievement_101, Acv_Achievement_102,
        Acv_Achievement_103, Acv_Achievement_104, Acv_Achievement_105, Acv_Achievement_106, Acv_Achievement_107, Acv_Achievement_108,
        Acv_Achievement_109, Acv_Achievement_110, Acv_Achievement_111, Acv_Achievement_112, Acv_Achievement_113, Acv_Achievement_114,
        Acv_Achievement_115, Acv_Achievement_116, Acv_Achievement_117, Acv_Achievement_118, Acv_Achievement_119, Acv_Achievement_120,
        Acv_Achievement_121, Acv_Achievement_122, Acv_Achievement_123, Acv_Achievement_124, Acv_Achievement_125, Acv_Achievement_126,
        Acv_Achievement_127, Acv_Achievement_128, Acv_Achievement_129, Acv_Achievement_130, Acv_Achievement_131, Acv_Achievement_132,
        Acv_Achievement_133, Acv_Achievement_134, Acv_Achievement_135, Acv_Achievement_136, Acv_Achievement_137, Acv_Achievement_138,
        Acv_Achievement_139, Acv_Achievement_140, Acv_Achievement_141, Acv_Achievement_142, Acv_Achievement_143, Acv_Achievement_144,
        Acv_Achievement_145, Acv_Achievement_146, Acv_Achievement_147, Acv_Achievement_148, Acv_Achievement_149, Acv_Achievement_150,
        Acv_Achievement_151, Acv_Achievement_152, Acv_Achievement_153, Acv_Achievement_154, Acv_Achievement_155, Acv_Achievement_156,
        Acv_Achievement_157, Acv_Achievement_158, Acv_Achievement_159, Acv_Achievement_160, Acv_Achievement_161, Acv_Achievement_162,
        Acv_Achievement_163, Acv_Achievement_164, Acv_Achievement_165, Acv_Achievement_166, Acv_Achievement_167, Acv_Achievement_168,
        Acv_Achievement_169, Acv_Achievement_170, Acv_Achievement_171, Acv_Achievement_172, Acv_Achievement_173, Acv_Achievement_174,
        Acv_Achievement_175, Acv_Achievement_176, Acv_Achievement_177, Acv_Achievement_178, Acv_Achievement_179, Acv_Achievement_180,
        Acv_Achievement_181, Acv_Achievement_182, Acv_Achievement_183, Acv_Achievement_184, Acv_Achievement_185, Acv_Achievement_186,
        Acv_Achievement_187, Acv_Achievement_188, Acv_Achievement_189, Acv_Achievement_190, Acv_Achievement_191, Acv_Achievement_192,
        Acv_Achievement_193, Acv_Achievement_194, Acv_Achievement_195, Acv_Achievement_196, Acv_Achievement_197, Acv_Achievement_198,
        Acv_Achievement_199, Acv_Achievement_200, Acv_Achievement_201, Acv_Achievement_202, Acv_Achievement_203, Acv_Achievement_204,
        Acv_Achievement_205, Acv_Achievement_206, Acv_Achievement_207, Acv_Achievement_208, Acv_Achievement_209, Acv_Achievement_210,
        Acv_Achievement_211, Acv_Achievement_212, Acv_Achievement_213, Acv_Achievement_214, Acv_Achievement_215, Acv_Achievement_216,
        Acv_Achievement_217, Acv_Achievement_218, Acv_Achievement_219, Acv_Achievement_220, Acv_Achievement_221, Acv_Achievement_222,
        Acv_Achievement_223, Acv_Achievement_224, Acv_Achievement_225, Acv_Achievement_226, Acv_Achievement_227, Acv_Achievement_228,
        Acv_Achievement_229, Acv_Achievement_230, Acv_Achievement_231, Acv_Achievement_232, Acv_Achievement_233, Acv_Achievement_234,
        Acv_Achievement_235, Acv_Achievement_236, Acv_Achievement_237, Acv_Achievement_238, Acv_Achievement_239, Acv_Achievement_240,
        Acv_Achievement_241, Acv_Achievement_242, Acv_Achievement_243, Acv_Achievement_244, Acv_Achievement_245, Acv_Achievement_246,
        Acv_Achievement_247, Acv_Achievement_248, Acv_Achievement_249, Acv_Achievement_250, Acv_Achievement_251, Acv_Achievement_252,
        Acv_Achievement_253, Acv_Achievement_254, Acv_Achievement_255, Acv_Achievement_256, Acv_Achievement_257, Acv_Achievement_258,
        Acv_Achievement_259, Acv_Achievement_260, Acv_Achievement_261, Acv_Achievement_262, Acv_Achievement_263, Acv_Achievement_264,
        Acv_Achievement_265, Acv_Achievement_266, Acv_Achievement_267, Acv_Achievement_268, Acv_Achievement_269, Acv_Achievement_270,
        Acv_Achievement_271, Acv_Achievement_272, Acv_Achievement_273, Acv_Achievement_274, Acv_Achievement_275, Acv_Achievement_276,
        Acv_Achievement_277, Acv_Achievement_278, Acv_Achievement_279, Acv_Achievement_280, Acv_Achievement_281, Acv_Achievement_282,
        Acv_Achievement_283, Acv_Achievement_284, Acv_Achievement_285, Acv_Achievement_286, Acv_Achievement_287, Acv_Achievement_288,
        Acv_Achievement_289, Acv_Achievement_290, Acv_Achievement_291, Acv_Achievement_292, Acv_Achievement_293, Acv_Achievement_294,
        Acv_Achievement_295, Acv_Achievement_296, Acv_Achievement_297, Acv_Achievement_298, Acv_Achievement_299, Acv_Achievement_300,
        Acv_Achievement_301, Acv_Achievement_302, Acv_Achievement_303, Acv_Achievement_304, Acv_Achievement_305, Acv_Achievement_306,
        Acv_Achievement_307, Acv_Achievement_308, Acv_Achievement_309, Acv_Achievement_310, Acv_Achievement_311, Acv_Achievement_312,
        Acv_Achievement_313, Acv_Achievement_314, Acv_Achievement_315, Acv_Achievement_316, Acv_Achievement_317, Acv_Achievement_318,
        Acv_Achievement_319, Acv_Achievement_320, Acv_Achievement_321, Acv_Achievement_322, Acv_Achievement_323, Acv_Achievement_324,
        Acv_Achievement_325, Acv_Achievement_326, Acv_Achievement_327, Acv_Achievement_328, Acv_Achievement_329, Acv_Achievement_330,
        Acv_Achievement_331, Acv_Achievement_332, Acv_Achievement_333, Acv_Achievement_334, Acv_Achievement_335, Acv_Achievement_336,
        Acv_Achievement_337, Acv_Achievement_338, Acv_Achievement_339, Acv_Achievement_340, Acv_Achievement_341, Acv_Achievement_342,
        Acv_Achievement_343, Acv_Achievement_344, Acv_Achievement_345, Acv_Achievement_346, Acv_Achievement_347, Acv_Achievement_348,
        Acv_Achievement_349, Acv_Achievement_350, Acv_Achievement_351, Acv_Achievement_352, Acv_Achievement_353, Acv_Achievement_354,
        Acv_Achievement_355, Acv_Achievement_356, Acv_Achievement_357, Acv_Achievement_358, Acv_Achievement_359, Acv_Achievement_360,
        Acv_Achievement_361, Acv_Achievement_362, Acv_Achievement_363, Acv_Achievement_364, Acv_Achievement_365, Acv_Achievement_366,
        Acv_Achievement_367, Acv_Achievement_368, Acv_Achievement_369, Acv_Achievement_370, Acv_Achievement_371, Acv_Achievement_372,
        Acv_Achievement_373, Acv_Achievement_374, Acv_Achievement_375, Acv_Achievement_376, Acv_Achievement_377, Acv_Achievement_378,
        Acv_Achievement_379, Acv_Achievement_380, Acv_Achievement_381, Acv_Achievement_382, Acv_Achievement_383, Acv_Achievement_384,
        Acv_Achievement_385, Acv_Achievement_386, Acv_Achievement_387, Acv_Achievement_388, Acv_Achievement_389, Acv_Achievement_390,
        Acv_Achievement_391, Acv_Achievement_392, Acv_Achievement_393, Acv_Achievement_394, Acv_Achievement_395, Acv_Achievement_396,
        Acv_Achievement_397, Acv_Achievement_398, Acv_Achievement_399, Acv_Achievement_400, Acv_Achievement_401, Acv_Achievement_402,
        Acv_Achievement_403, Acv_Achievement_404, Acv_Achievement_405, Acv_Achievement_406, Acv_Achievement_407, Acv_Achievement_408,
        Acv_Achievement_409, Acv_Achievement_410, Acv_Achievement_411, Acv_Achievement_412, Acv_Achievement_413, Acv_Achievement_414,
        Acv_Achievement_415, Acv_Achievement_416, Acv_Achievement_417, Acv_Achievement_418, Acv_Achievement_419, Acv_Achievement_420,
        Acv_Achievement_421, Acv_Achievement_422, Acv_Achievement_423, Acv_Achievement_424, Acv_Achievement_425, Acv_Achievement_426,
        Acv_Achievement_427, Acv_Achievement_428, Acv_Achievement_429, Acv_Achievement_430, Acv_Achievement_431, Acv_Achievement_432,
        Acv_Achievement_433, Acv_Achievement_434, Acv_Achievement_435, Acv_Achievement_436, Acv_Achievement_437, Acv_Achievement_438,
        Acv_Achievement_439, Acv_Achievement_440, Acv_Achievement_441, Acv_Achievement_442, Acv_Achievement_443, Acv_Achievement_444,
        Acv_Achievement_445, Acv_Achievement_446, Acv_Achievement_447, Acv_Achievement_448, Acv_Achievement_449, Acv_Achievement_450,
        Acv_Achievement_451, Acv_Achievement_452, Acv_Achievement_453, Acv_Achievement_454, Acv_Achievement_455, Acv_Achievement_456,
        Acv_Achievement_457, Acv_Achievement_458, Acv_Achievement_459, Acv_Achievement_460, Acv_Achievement_461, Acv_Achievement_462,
        Acv_Achievement_463, Acv_Achievement_464, Acv_Achievement_465, Acv_Achievement_466, Acv_Achievement_467, Acv_Achievement_468,
        Acv_Achievement_469, Acv_Achievement_470, Acv_Achievement_471, Acv_Achievement_472, Acv_Achievement_473, Acv_Achievement_474,
        Acv_Achievement_475, Acv_Achievement_476, Acv_Achievement_477, Acv_Achievement_478, Acv_Achievement_479, Acv_Achievement_480,
        Acv_Achievement_481, Acv_Achievement_482, Acv_Achievement_483, Acv_Achievement_484, Acv_Achievement_485, Acv_Achievement_486,
        Acv_Achievement_487, Acv_Achievement_488, Acv_Achievement_489, Acv_Achievement_490, Acv_Achievement_491, Acv_Achievement_492,
        Acv_Achievement_493, Acv_Achievement_494, Acv_Achievement_495, Acv_Achievement_496, Acv_Achievement_497, Acv_Achievement_498,
        Acv_Achievement_499, Acv_Achievement_500, Acv_Achievement_501, Acv_Achievement_502, Acv_Achievement_503, Acv_Achievement_504,
        Acv_Achievement_505, Acv_Achievement_506, Acv_Achievement_507, Acv_Achievement_508, Acv_Achievement_509, Acv_Achievement_510,
        Acv_Achievement_511, Acv_Achievement_512, Acv_Achievement_513, Acv_Achievement_514, Acv_Achievement_515, Acv_Achievement_516,
        Acv_Achievement_517, Acv_Achievement_518, Acv_Achievement_519, Acv_Achievement_520, Acv_Achievement_521, Acv_Achievement_522,
        Acv_Achievement_523, Acv_Achievement_524, Acv_Achievement_525, Acv_Achievement_526, Acv_Achievement_527, Acv_Achievement_528,
        Acv_Achievement_529, Acv_Achievement_530, Acv_Achievement_531, Acv_Achievement_532, Acv_Achievement_533, Acv_Achievement_534,
        Acv_Achievement_535, Acv_Achievement_536, Acv_Achievement_537, Acv_Achievement_538, Acv_Achievement_539, Acv_Achievement_540,
        Acv_Achievement_541, Acv_Achievement_542, Acv_Achievement_543, Acv_Achievement_544, Acv_Achievement_545, Acv_Achievement_546,
        Acv_Achievement_547, Acv_Achievement_548, Acv_Achievement_549, Acv_Achievement_550, Acv_Achievement_551, Acv_Achievement_552,
        Acv_Achievement_553, Acv_Achievement_554, Acv_Achievement_555, Acv_Achievement_556, Acv_Achievement_557, Acv_Achievement_558,
        Acv_Achievement_559, Acv_Achievement_560, Acv_Achievement_561, Acv_Achievement_562, Acv_Achievement_563, Acv_Achievement_564,
        Acv_Achievement_565, Acv_Achievement_566, Acv_Achievement_567, Acv_Achievement_568, Acv_Achievement_569, Acv_Achievement_570,
        Acv_Achievement_571, Acv_Achievement_572, Acv_Achievement_573, Acv_Achievement_574, Acv_Achievement_575, Acv_Achievement_576,
        Acv_Achievement_577, Acv_Achievement_578, Acv_Achievement_579, Acv_Achievement_580, Acv_Achievement_581, Acv_Achievement_582,
        Acv_Achievement_583, Acv_Achievement_584, Acv_Achievement_585, Acv_Achievement_586, Acv_Achievement_587, Acv_Achievement_588,
        /// <summary>
        /// Ends the achievements at 21 + 591 = 612. An Acv_Achievement_592 put here would take 613,
        /// now the value of Acv_Event_01, and push the 34 event quests and the three quests after
        /// them up by one. Data that holds the old numbers would then point to different quests.
        /// </summary>
        Acv_Achievement_589, Acv_Achievement_590, Acv_Achievement_591,
        /// <summary>
        /// The value is 612 plus the number in the name, from 613 to 646; Acv_Event_10 is 622. The
        /// first six names occur again in DATA_EVENT_ADDQUEST with other values.
        /// </summary>
        Acv_Event_01, Acv_Event_02, Acv_Event_03, Acv_Event_04, Acv_Event_05, Acv_Event_06, Acv_Event_07, Acv_Event_08, Acv_Event_09,
        Acv_Event_10, Acv_Event_11, Acv_Event_12, Acv_Event_13, Acv_Event_14, Acv_Event_15, Acv_Event_16, Acv_Event_17, Acv_Event_18,
        Acv_Event_19, Acv_Event_20, Acv_Event_21, Acv_Event_22, Acv_Event_23, Acv_Event_24, Acv_Event_25, Acv_Event_26, Acv_Event_27,
        Acv_Event_28, Acv_Event_29, Acv_Event_30, Acv_Event_31, Acv_Event_32, Acv_Event_33, Acv_Event_34,
        /// <summary>
        /// These continue the daily, weekly and monthly series with 647, 648 and 649, placed last
        /// so that no earlier value moves. The quests of one period are therefore not one range: a
        /// test for 1 to 5 finds the first five daily quests but misses Acv_daily_06. A further
        /// quest of any kind fits after these, before _Max, on the same terms.
        /// </summary>
        Acv_daily_06, Acv_Weekly_07, Acv_Monthly_11,
        /// <summary>
        /// Comes to 650, with Acv_None counted, so there are 649 real quests. An array of this
        /// length can be indexed by any quest value directly.
        /// </summary>
        _enAchievementID_Max,
    }
}

public partial class DATA_EVENT_ADDQUEST
{
    /// <summary>Growth-package quests; not the same values as the event quests of the same names.</summary>
    public enum _enAchievementID
    {
        /// <summary>
        /// Counting starts at the first quest, with no empty member, so Acv_Event_01 is 0 and
        /// Acv_Event_06 is 5. In DATA_ACV_MAIN the same names are 613 and 618. A cast from this
        /// enum to that one compiles but changes the quest: 0 becomes Acv_None and 5 becomes
        /// Acv_daily_05. Going over by name, or adding 613, keeps it. A field left unset also reads
        /// as the first quest here, so absence needs a separate sign.
        /// </summary>
        Acv_Event_01, Acv_Event_02, Acv_Event_03, Acv_Event_04, Acv_Event_05, Acv_Event_06,
        /// <summary>
        /// Is 6, the count of this short list only; it has nothing to do with the 650 of the enum
        /// of the same name.
        /// </summary>
        _enAchievementID_Max,
    }
}

public partial class DATA_CONTINUEQUEST
{
    /// <summary>Steps of the quest chain.</summary>
    public enum _enIndex
    {
        /// <summary>
        /// With ContinueQuest_None at 0, the value is the step number: ContinueQuest_12 is 12.
        /// Adding one to a step gives the next one, as long as the steps stay in this order without
        /// gaps.
        /// </summary>
        ContinueQuest_None, ContinueQuest_01, ContinueQuest_02, ContinueQuest_03, ContinueQuest_04, ContinueQuest_05, ContinueQuest_06,
        ContinueQuest_07, ContinueQuest_08, ContinueQuest_09, ContinueQuest_10, ContinueQuest_11, ContinueQuest_12, ContinueQuest_13,
        ContinueQuest_14, ContinueQuest_15, ContinueQuest_16, ContinueQuest_17, ContinueQuest_18, ContinueQuest_19, ContinueQuest_20,
        ContinueQuest_21, ContinueQuest_22, ContinueQuest_23, ContinueQuest_24, ContinueQuest_25, ContinueQuest_26, ContinueQuest_27,
        ContinueQuest_28, ContinueQuest_29, ContinueQuest_30, ContinueQuest_31, ContinueQuest_32, ContinueQuest_33,
        /// <summary>
        /// Is 34, which is also what adding one to ContinueQuest_33 yields. Code that moves along
        /// the chain by value has to stop before this member, since it is a count and not a step.
        /// </summary>
        _enIndex_Max,
    }
}

public partial class DATA_ACV_CATEGORY_ENUM
{
    /// <summary>Quest categories.</summary>
    public enum _enCategory
    {
        /// <summary>
        /// The order matches the first appearance of each series in DATA_ACV_MAIN, but the values
        /// are unrelated: Acv_Category_Event is 5, while the event quests begin at 613. Nothing
        /// here links a quest to its category, so the pairing has to come from elsewhere.
        /// </summary>
        Acv_Category_NONE, Acv_Category_daily, Acv_Category_Weekly, Acv_Category_Monthly, Acv_Category_Achievement, Acv_Category_Event,
        _enCategory_Max,
    }
}

public partial class DATA_ACV_BIGCLASS_ENUM
{
    /// <summary>The side of the game that a quest is about.</summary>
    public enum _enAcv_BigClass
    {
        /// <summary>
        /// The broadest of the subject groupings, with eBigClass_None as 0 and the real classes
        /// from 1 to 14. Its positions don't line up with the middle classes: eItemClass is 3, and
        /// 3 among the middle classes is eUse_Key_Count.
        /// </summary>
        eBigClass_None, eWealthClass, eCreatureClass, eItemClass, eFriendClass, ePlayerClass, eStageClass, eDailyClass, eDualClass,
        eBookClass, eAchievementClass, eFriendRaidClass, eTributeClass, eAbyssClass, eDispatchClass,
        _enAcv_BigClass_Max,
    }
}

public partial class DATA_ACV_MIDDLECLASS_ENUM
{
    /// <summary>What a quest counts.</summary>
    public enum _enAcv_MiddleClass
    {
        /// <summary>
        /// The first 31 members, up to eCreature_Book_Count = 30, stand in the same order as those
        /// of DATA_ACV_MAINTYPE_ENUM, so equal values mean the same counter in both. Inserting a
        /// member in this stretch would break that match for everything after it.
        /// </summary>
        eMiddleClass_None, eGet_Dia_Count, eGet_Gold_Count, eUse_Key_Count, eUse_PvpKey_Count, eSend_FriendPoint_Count, eClear_Daily_Count,
        eClear_Weekly_Count, ePlayer_LvelUp, eGet_Creature_Count, eLevelUp_Creature_Count, eEnchant_Creature_Count,
        eEvolution_Creature_Count, eMix_Creature_Count, eSell_Creature_Count, eGet_Item_Count, eEnchant_Item_Count, eMix_Item_Count,
        eSell_Item_Count, eClear_Stage_Count, eClear_GradeStage_Count, eClear_SpecialStage_Count, eClear_WeekStage_Count,
        /// <summary>
        /// The names say Dual where the main types say Duel, so the pairs eVictory_Dual_Count and
        /// Victory_Duel_Count, both 25, can be matched by value but not by stripping the leading e.
        /// </summary>
        eClear_SpecialWeekStage_Count, eColosseum_Enter_Count, eVictory_Dual_Count, eDefeat_Dual_Count, eDual_Grade, eDual_Medal_Count,
        /// <summary>
        /// After eCreature_Book_Count = 30 the parallel with the main types ends.
        /// eFriendRaid_Join_Count is 31, and that number is _enMissionMainType_Max in the other
        /// enum, so a middle class from here on must not be cast to a main type.
        /// </summary>
        eFriend_Count, eCreature_Book_Count, eFriendRaid_Join_Count, eFriendRaid_Open_Count, eShard_Get_Count, eGive_Tribute_Count,
        /// <summary>
        /// The three eClear_Quest counters, 37 to 39, are members apart from eClear_Daily_Count = 6
        /// and eClear_Weekly_Count = 7. They are easy to mix up by name, so check which one a quest
        /// carries before changing either.
        /// </summary>
        eClear_Abyss_Count, eSend_Dispatch_Count, eClear_QuestDaily_Count, eClear_QuestWeekly_Count, eClear_QuestMonthly_Count,
        /// <summary>
        /// From here on, counters listed earlier return with a suffix, as separate members with
        /// their own values: eClear_WeekStage_Count is 22 and eClear_WeekStage_Count_Weekly is 40.
        /// Code that compares for the plain member doesn't match the suffixed one, so each variant
        /// has to be handled by itself. Three carry _Weekly, 40 to 42, and the _First group starts
        /// at 43.
        /// </summary>
        eClear_WeekStage_Count_Weekly, eEnchant_Item_Count_Weekly, eSend_FriendPoint_Count_Weekly, eSend_FriendPoint_Count_First,
        eFriendRaid_Join_Count_First, eColosseum_Enter_Count_First, eLevelUp_Creature_Count_First, eEvolution_Creature_Count_First,
        /// <summary>
        /// The _First group ends at 50 and the _Growth group runs from 51 to 57. The seven _Growth
        /// counters each have a _First partner, but in a different order, so no fixed offset leads
        /// from one to the other: the colosseum pair is 45 and 51, the week stage pair 48 and 52.
        /// </summary>
        eClear_WeekStage_Count_First, eMix_Creature_Count_First, eMix_Item_Count_First, eColosseum_Enter_Count_Growth,
        eClear_WeekStage_Count_Growth, eLevelUp_Creature_Count_Growth, eMix_Creature_Count_Growth, eMix_Item_Count_Growth,
        eEvolution_Creature_Count_Growth, eFriendRaid_Join_Count_Growth,
        /// <summary>
        /// Is 58, against 31 for the main types. A table sized by the other count is too short for
        /// these values.
        /// </summary>
        _enAcv_MiddleClass_Max,
    }
}

public partial class DATA_ACV_GROUP_ENUM
{
    /// <summary>Chains of quests that follow one another.</summary>
    public enum _enGroup
    {
        /// <summary>
        /// Keeps 0 for a quest without a chain, so that the value of each later group equals its
        /// number.
        /// </summary>
        GROUP_NONE,
        /// <summary>
        /// GROUP_01 is 1 and GROUP_72 is 72, with no gaps. The enum gives only the identity of a
        /// chain; which quests belong to it, and in what order, can't be read from these values.
        /// </summary>
        GROUP_01, GROUP_02, GROUP_03, GROUP_04, GROUP_05, GROUP_06, GROUP_07, GROUP_08, GROUP_09, GROUP_10, GROUP_11, GROUP_12, GROUP_13,
        GROUP_14, GROUP_15, GROUP_16, GROUP_17, GROUP_18, GROUP_19, GROUP_20, GROUP_21, GROUP_22, GROUP_23, GROUP_24, GROUP_25, GROUP_26,
        GROUP_27, GROUP_28, GROUP_29, GROUP_30, GROUP_31, GROUP_32, GROUP_33, GROUP_34, GROUP_35, GROUP_36, GROUP_37, GROUP_38, GROUP_39,
        GROUP_40, GROUP_41, GROUP_42, GROUP_43, GROUP_44, GROUP_45, GROUP_46, GROUP_47, GROUP_48, GROUP_49, GROUP_50, GROUP_51, GROUP_52,
        GROUP_53, GROUP_54, GROUP_55, GROUP_56, GROUP_57, GROUP_58, GROUP_59, GROUP_60, GROUP_61, GROUP_62, GROUP_63, GROUP_64, GROUP_65,
        GROUP_66, GROUP_67, GROUP_68, GROUP_69, GROUP_70, GROUP_71, GROUP_72,
        /// <summary>
        /// Is 73, one more than the last group number, because GROUP_NONE is counted too. A loop
        /// over the real groups starts at 1 and stops before this value.
        /// </summary>
        _enGroup_Max,
    }
}

public partial class DATA_ACV_MAINTYPE_ENUM
{
    /// <summary>Main types of quests.</summary>
    public enum _enMissionMainType
    {
        /// <summary>
        /// Follows the first 31 middle classes position by position, without the leading e:
        /// Get_Gold_Count and eGet_Gold_Count are both 2. Only the empty members differ more,
        /// MissionMainType_None and eMiddleClass_None, both 0.
        /// </summary>
        MissionMainType_None, Get_Dia_Count, Get_Gold_Count, Use_Key_Count, Use_PvpKey_Count, Send_FriendPoint_Count, Clear_Daily_Count,
        Clear_Weekly_Count, Player_LvelUp, Get_Creature_Count, LevelUp_Creature_Count, Enchant_Creature_Count, Evolution_Creature_Count,
        Mix_Creature_Count, Sell_Creature_Count, Get_Item_Count, Enchant_Item_Count, Mix_Item_Count, Sell_Item_Count, Clear_Stage_Count,
        Clear_GradeStage_Count, Clear_SpecialStage_Count, Clear_WeekStage_Count, Clear_SpecialWeekStage_Count, Colosseum_Enter_Count,
        /// <summary>
        /// Values 25 to 30, the last that both lists share. A main type added after
        /// Creature_Book_Count would take 31, which among the middle classes is
        /// eFriendRaid_Join_Count; anything else in that place ends the match between equal
        /// numbers.
        /// </summary>
        Victory_Duel_Count, Defeat_Duel_Count, Duel_Grade, Duel_Medal_Count, Friend_Count, Creature_Book_Count,
        _enMissionMainType_Max,
    }
}

public partial class DATA_ACV_REPEATTYPE_ENUM
{
    /// <summary>What follows a finished quest.</summary>
    public enum _enAcvRepeatType
    {
        /// <summary>
        /// RepeatType_NONE is 0, the value of an unset field, and is distinct from RepeatType_Once
        /// = 1. RepeatType_OnceView = 3 is also separate from RepeatType_Once, so a test for one
        /// does not cover the other. Whether a quest starts again with time is a different setting,
        /// held by _enAcvResetType.
        /// </summary>
        RepeatType_NONE, RepeatType_Once, RepeatType_NextAcv, RepeatType_OnceView, RepeatType_Infinite,
        _enAcvRepeatType_Max,
    }
}

public partial class DATA_ACV_RESET_TYPE_ENUM
{
    /// <summary>When a quest starts again.</summary>
    public enum _enAcvResetType { Reset_NONE, Reset_NEVER, Reset_Daily, Reset_Weekly, Reset_Monthly, _enAcvResetType_Max }
}
