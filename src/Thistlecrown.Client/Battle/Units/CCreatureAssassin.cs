using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;

namespace Thistlecrown.Client;

/// <summary>A unit of the assassin army, the one role whose invisibility shows on its body and ends with a blow.</summary>
public sealed class CCreatureAssassin : CCreatureBase
{
    private const int FadedAlpha = 100;
    private const int FullAlpha = 255;

    public override bool SetDamage(float fDamage, bool IsAdjustCondition, bool IsDotDamage)
    {
        var isDown = base.SetDamage(fDamage, IsAdjustCondition, IsDotDamage);
        if (fDamage > 0) ReleaseBuffDebuff(INVISIBLE);
        return isDown;
    }

    public override void SetColor(Color pColor)
    {
        if (!HasAnyStatus(SHOCK, FREEZE, SLEEP)) base.SetColor(pColor);
    }

    /// <summary>The player sees their own invisible assassin faded, and the opponent's not at all.</summary>
    public override void CreatureChangeBody(_enConditionEnum enConditionType)
    {
        if (enConditionType is not (INVISIBLE or _enConditionEnum_Max)) return;

        var hides = enConditionType == INVISIBLE;
        if (CreatureTypeOfUser == enCreatureType.PLAYER)
        {
            SetCharacterAlphaShader_2D(m_SpriteRenderers, hides ? FadedAlpha : FullAlpha);
            return;
        }

        if (baseGameObject != null) baseGameObject.Active = !hides;
        if (hides) pInGameBase.GridManager.ResetSkillGird();
    }

    public override void Update(float fDeltaTime)
    {
        base.Update(fDeltaTime);

        // The engine skips a hidden model, but the battle waits for the hits of its skills all the same.
        if (m_bActive && !IsDead && !baseGameObject.Active) SkillEffectAnimaition.UpdateHits(fDeltaTime);
    }
}
