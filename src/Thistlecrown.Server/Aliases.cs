// Short names for the table enumerations that nearly every module uses.
global using Army = Thistlecrown.Tables.DATA_CREATURE_ARMY_TYPE._enCreatureArmyType;
global using Constant = Thistlecrown.Tables.DATA_FIXED_CONSTANTS._enConstant;
global using CreatureId = Thistlecrown.Tables.DATA_CREATURE_NEWVER._enIndex;
global using ItemId = Thistlecrown.Tables.DATA_ITEM_NEW.enIndex;
global using ItemSubType = Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;
global using ItemType = Thistlecrown.Tables.DATA_ITEM_TYPE_NEW._enItemStatusType;
global using RewardId = Thistlecrown.Tables.DATA_REWARD_ENUM._enRewardEnum;
global using StageId = Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
global using TeamId = Thistlecrown.Tables.DATA_CREATURE_TEAM_TYPE._enCreatureTeamType;
global using TutorialLevel = Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;
