namespace Thistlecrown.Content;

/// <summary>The menu scene: the window manager, and a stage on which a world unit is about 100 pixels.</summary>
public sealed class MenuScene : IContentSource
{
    /// <summary>How far from the middle the outer slots of the result stage are.</summary>
    public const float SideSlotX = 3.2f;

    public static readonly Vector3 ResultStagePosition = new(0, -1.6f, 0);

    private const int SceneNumber = 2;
    private const float CameraDistance = 10;
    private const float FieldOfView = 40;
    private const float BackdropZ = 30;

    /// <summary>Where the lobby's team stands, in attack order: the first in front, the others fanning out behind.</summary>
    private static readonly Vector3[] TeamPlaces =
        [new(0, -2.05f, 0), new(-1.9f, -1.85f, 0.2f), new(1.9f, -1.85f, 0.2f), new(-3.75f, -1.7f, 0.4f), new(3.75f, -1.7f, 0.4f)];

    public void Register(ContentBuild build) => build.Scene(nameof(EnumGameScene.MainMenuScene), SceneNumber, scene =>
    {
        var ui = InterfaceRoot.AddTo(scene, overWorld: true).WithDefaultPopups();
        var manager = ui.Anchor.AddChild("UIControlManager").Add<UIControlManager>();
        manager.m_pAnchorTrans = ui.Anchor;
        manager.m_pContentTrans = ui.Anchor.AddChild("Content");
        manager.m_PopupPanelObj = ui.PopupPanel;

        var stage = scene.AddChild("3D Root");
        manager.m_3DCamera = AddCamera(stage);
        manager.m_MainMenuBaseObj = stage.AddChild("MainMenuBase");
        manager.m_MainMenuMyAttackTeam3DObj = AddTeamPlaces(manager.m_MainMenuBaseObj, "MyAttackTeam");
        manager.m_OtherAttackTeam3DObj = AddTeamPlaces(manager.m_MainMenuBaseObj, "OtherAttackTeam");
        manager.m_OtherAttackTeam3DObj.Active = false;
        manager.m_3DOtherCreatureList = [.. manager.m_OtherAttackTeam3DObj.Children];
        manager.m_BlackBgObj = stage.AddChild("BlackBg");
        manager._GUI3DObj = stage;
        manager.m_BookWindowBg = stage.AddChild("BookWindowBg");
        manager.m_DEFAULTLIGHT1 = AddLight(stage, "KeyLight");
        manager.m_DEFAULTLIGHT2 = AddLight(stage, "FillLight");
        AddResultSlots(stage);
        manager._ResultBackdrop = AddBackdrop(manager.m_3DCamera.Owner);
    });

    /// <summary>The height of the lobby's view, in world units, so far behind the origin.</summary>
    public static float ViewHeightAt(float z) => 2 * (CameraDistance + z) * MathF.Tan(Maths.ToRadians(FieldOfView / 2));

    private static SceneCamera AddCamera(SceneObject stage)
    {
        var camera = Place(stage, "3D Camera", new(0, 0, -CameraDistance)).Add<SceneCamera>();
        camera.Owner.Tag = SceneCamera.MainTag;
        (camera.FieldOfView, camera.LayerMask, camera.Background) = (FieldOfView, ~(1 << InterfaceRoot.Layer), Color.Hex(Palette.Night));
        return camera;
    }

    private static SceneObject AddTeamPlaces(SceneObject lobby, string name)
    {
        var team = lobby.AddChild(name);
        foreach (var (order, position) in TeamPlaces.Index()) Place(team, $"Creature{order}", position);
        return team;
    }

    /// <summary>Where the result screens stand their models: two ingredients, and the outcome between them.</summary>
    private static void AddResultSlots(SceneObject stage)
    {
        var slots = Place(stage, "CreatureSlot", ResultStagePosition);
        Place(slots, "Slot_Base", new(-SideSlotX, 0, 0));
        Place(slots, "Slot_Target", new(SideSlotX, 0, 0));
        Place(slots, "Slot_Result", Vector3.Zero);
    }

    /// <summary>What shows behind the models of a window without scenery. It hangs from the camera, so it always fills the view.</summary>
    private static SpriteView AddBackdrop(SceneObject camera)
    {
        var view = Place(camera, "Backdrop", new(0, 0, BackdropZ)).Add<SpriteView>();
        view.Sprite = (Backdrops.Dusk() with { FillsScreen = true }).ToSprite();
        view.SortingOrder = short.MinValue;
        view.Owner.LocalScale = new(2 * BackdropZ * MathF.Tan(Maths.ToRadians(FieldOfView / 2)) / view.Sprite.Size.Y);
        return view;
    }

    private static SceneLight AddLight(SceneObject stage, string name)
    {
        var light = stage.AddChild(name).Add<SceneLight>();
        light.CullingMask = ~(1 << InterfaceRoot.Layer);
        return light;
    }

    private static SceneObject Place(SceneObject parent, string name, Vector3 position)
    {
        var child = parent.AddChild(name);
        child.LocalPosition = position;
        return child;
    }
}
