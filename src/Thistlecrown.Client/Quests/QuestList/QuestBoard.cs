namespace Thistlecrown.Client;

/// <summary>What the quest and feat windows do alike: their close and help buttons, and an upper bar without currencies.</summary>
internal static class QuestBoard
{
    public static void Hook(UIWindow window, SceneObject close, SceneObject help, Action<SceneObject, bool> tip)
    {
        PointerEvents.Of(close).Click = window.OnClickBack;
        PointerEvents.Of(help).Press = tip;
    }

    public static void Unhook(SceneObject close, SceneObject help)
    {
        PointerEvents.Of(close).Click = null;
        PointerEvents.Of(help).Press = null;
    }

    public static void HideCurrencies()
    {
        var manager = UIControlManager.instance;
        if (manager != null) manager.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory._enCategory_Max);
    }
}
