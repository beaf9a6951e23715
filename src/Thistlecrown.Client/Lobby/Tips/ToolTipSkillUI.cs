namespace Thistlecrown.Client;

/// <summary>A skill's name and description, shown while its button is held in battle.</summary>
public sealed class ToolTipSkillUI : Component
{
    public TextLabel skillNameLabel;
    public TextLabel SkillExplain;

    /// <summary>Shows the row of a unit's skill, or that the unit has no such skill.</summary>
    public void OpenUI(DATA_SKILL_NEW? skill, int awake)
    {
        Owner.Active = true;
        (skillNameLabel.Text, SkillExplain.Text) = skill is { } row
            ? (StringTableManager.GetData(row.iSkillNameStringID), UtilFunc.ParseSkillText(row, awake))
            : ("NOT OPEN", "해당 스킬이 없습니다.");
    }

    public void CloseUI() => Owner.Active = false;
}

/// <summary>Marks an object as a friend's tip. It has nothing to show.</summary>
public sealed class ToolTipFriendUI : Component;
