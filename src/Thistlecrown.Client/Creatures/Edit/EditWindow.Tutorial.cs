/*
 * Tells the tutorial which buttons its steps point at, while the tutorial is not completed. The
 * team and item views call SetTutorialButtonEvent and the reinforce view calls
 * SetTutorialUpgradeHeroButtonEvent. Pages whose buttons are needed early are made hidden, and
 * each button is then registered with its click handler.
 */
using static Thistlecrown.Client.enTutorialButtonEvent;

namespace Thistlecrown.Client;

// The buttons at which the tutorial points while it has the player place and reinforce creatures.
public sealed partial class EditWindow
{
    private static Tutorial Lessons => GameSceneManager.Instance.TutorialManager;

    private void SetTutorialButtonEvent()
    {
        if (Tutorial.IsCompletedTutorial) return;

        if (Lessons.CurrentTutorialLevel == _enTutorialLevel.Tutorial_4) RegisterPlacing(HakuCreatureIconBtn, CreatureId.Nami4);
        if (Lessons.CurrentTutorialLevel == _enTutorialLevel.Tutorial_6)
        {
            RegisterPlacing(SofiaCreatureBtn, CreatureId.Toir2);
            // The reinforce page must exist before its button is read below; RegisterPlacing has
            // already made the detail page.
            PreparePage(enEditContentType.Reinforce);
            Register(CreatureTryForceBtn, m_CreatureDetailElement.ReinForceButton);
            Register(CreatureForceBtn, ReinForceElement.ReinForceButton);
        }

        // Registered at each level until the tutorial is completed.
        Register(BackButtnBtn, m_MainBackBtnObj);
    }

    private void SetTutorialUpgradeHeroButtonEvent()
    {
        if (Tutorial.IsCompletedTutorial) return;

        if (Lessons.CurrentTutorialLevel == _enTutorialLevel.Tutorial_6) RegisterIcon(ElementCreaturePongBtn, CreatureId.Brigit6);
        if (!UserInfo.Instance.IsClearStage(GameRule.ForceTutorialLastStage)) CreatureList.IsRePosition = true;
    }

    private void RegisterPlacing(enTutorialButtonEvent iconStep, CreatureId creature)
    {
        PreparePage(enEditContentType.CreatureDetail);
        CreatureList.OnTutorialHoleEvent = Lessons.CalculateHolePos;
        RegisterIcon(iconStep, creature);
        Register(TeamPlacementBtn, m_CreatureDetailElement.JoinButton);
    }

    /// <summary>Makes a page ahead of its view, so that its buttons exist.</summary>
    private void PreparePage(enEditContentType type)
    {
        CreateMenuWindow(type);
        // This hides the page even if it was made earlier, so it must not be called for a page
        // that the current view shows.
        m_DicEditMenuWindow.GetValueOrDefault(type).SetShown(false);
    }

    private void RegisterIcon(enTutorialButtonEvent step, CreatureId creature)
    {
        var icon = CreatureList.GetCreatureIcon(creature);
        // A creature without an icon in the list leaves its step unregistered.
        if (icon != null) Register(step, icon.Owner);
    }

    private static void Register(enTutorialButtonEvent step, SceneObject button) =>
        Lessons.RegisterButtonEvent(step, button, PointerEvents.Of(button).Click);
}
