using System.Numerics;
using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.SceneTransition;
using Velmora.UI;
using InitializeData = Velmora.FrameWork.GameSystem_Manager.InitializeData;

/// <summary>
/// The contents of the engine scene "Main", made in code once the start-up object has finished: the camera rig
/// with its camera service, the main canvas with its layers (the scenes' panels, popups, loading panels, toasts, from back to front), the
/// scene switch and the loading service. They come up through the lobby's own start-up chain when
/// <see cref="StartLobby_Func"/> makes the lobby manager, in this order at each layer:
/// <list type="number">
/// <item>the camera service (the canvas match reads the screen through it);</item>
/// <item>the main canvas, then its own list: the toast service (every panel blocks and unblocks the canvas);</item>
/// <item>the scene switch (the cover's parts read the scene being left);</item>
/// <item>the loading service, then its cover and busy indicator;</item>
/// <item>the lobby's services, in the order given.</item>
/// </list>
/// </summary>
public sealed class MainComposition
{
    public const string SceneNameStr = UI_Title_Script.MainSceneNameStr;
    public static readonly Color BackgroundColor = Color.FromBytes(24, 30, 46);

    public required Camera camera;
    public required global::CameraSystem_Manager cameraSystem;
    public required global::UI_MainCanvs_Manager mainCanvas;
    /// <summary>Where the lobby's and the battle's full-screen panels go.</summary>
    public required RectTransform sceneLayerRtrf;
    /// <summary>Where popups go, above the scenes' panels.</summary>
    public required RectTransform popupLayerRtrf;
    public required global::UI_Toast_Manager toast;
    public required global::SceneTransitionSystem_Manager sceneTransition;
    public required global::LoadingSystem_Manager loading;
    public required global::UI_Loading_Transition_Script cover;
    public required global::UI_Loading_Throbber_Script throbber;

    readonly Engine engine;

    MainComposition(Engine _engine) => engine = _engine;

    /// <summary>Makes the scene's objects; nothing is started until <see cref="StartLobby_Func"/>.</summary>
    public static MainComposition Create_Func(Engine _engine)
    {
        var canvasObj = new SceneObject("MainCanvas", new RectTransform(), engine: _engine);
        var canvas = canvasObj.AddComponent<global::UI_MainCanvs_Manager>();
        canvas.mainCanvas = canvasObj.AddComponent<Canvas>();
        var cameraSystem = CreateCamera(_engine, canvas.mainCanvas);
        canvas.canvasScaler = canvasObj.AddComponent<CanvasScaler>();
        canvas.canvasScaler.ReferenceResolution = canvas.GetReferenceResolution_Func();
        canvas.graphicRaycaster = canvasObj.AddComponent<CanvasRaycaster>();
        canvas.eventSystem = new SceneObject("EventSystem", engine: _engine).AddComponent<Platform.EventSystem>();

        var sceneLayer = UI_Builder.Stretched_Func("Scenes", canvasObj.Transform);
        var popupLayer = UI_Builder.Stretched_Func("Popups", canvasObj.Transform);
        var loadingLayer = UI_Builder.Stretched_Func("Loading", canvasObj.Transform);
        var toast = CreateToast(canvasObj.Transform);
        canvas.initializeDataArr = [new InitializeData(toast)];

        var transition = new SceneObject(nameof(SceneTransitionSystem_Manager), engine: _engine).AddComponent<global::SceneTransitionSystem_Manager>();
        var cover = LoadingPanels.CreateCover_Func(loadingLayer.Transform);
        var throbber = LoadingPanels.CreateThrobber_Func(loadingLayer.Transform);
        var handler = new IdleWaitTransitionHandler();
        handler.transitionLoadingDic.Add(TransitionType.Default, cover);
        transition.transitionHandler = handler;

        var loading = new SceneObject(nameof(LoadingSystem_Manager), engine: _engine).AddComponent<global::LoadingSystem_Manager>();
        loading.loadingClassDic[cover.GetLoadingType] = cover;
        loading.loadingClassDic[throbber.GetLoadingType] = throbber;

        return new MainComposition(_engine)
        {
            camera = cameraSystem.thisCamera!,
            cameraSystem = cameraSystem,
            mainCanvas = canvas,
            sceneLayerRtrf = (RectTransform)sceneLayer.Transform,
            popupLayerRtrf = (RectTransform)popupLayer.Transform,
            toast = toast,
            sceneTransition = transition,
            loading = loading,
            cover = cover,
            throbber = throbber,
        };
    }

    /// <summary>
    /// Registers the lobby and the battle with the scene switch and makes the lobby manager, which brings the
    /// scene's managers and then the lobby's services through layers 0 to 2 (see the class summary).
    /// </summary>
    public LobbySystem_Manager StartLobby_Func(ISceneManager _battle, params GameSystem_Manager.IInitializer[] _lobbyServices)
    {
        GameSystem_Manager.IInitializer[] chain = [cameraSystem, mainCanvas, sceneTransition, loading, .. _lobbyServices];
        var lobby = GameComposition.Lobby_Func(engine, chain);
        sceneTransition.sceneManagerDic[SceneType.Lobby] = lobby;
        sceneTransition.sceneManagerDic[SceneType.Ingame] = _battle;
        return lobby;
    }

    // The rig carries the shake object with the camera below it; the follow target and the centre of several
    // targets lie outside the rig, at the origin until something moves them.
    static global::CameraSystem_Manager CreateCamera(Engine _engine, Canvas _mainCanvas)
    {
        var rig = new SceneObject("CameraRig", engine: _engine);
        var shake = new SceneObject("Shake", parent: rig.Transform);
        var cam = new SceneObject("Camera", parent: shake.Transform) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.BackgroundColor = BackgroundColor;
        var service = new SceneObject(nameof(CameraSystem_Manager), engine: _engine).AddComponent<global::CameraSystem_Manager>();
        service.cameraTrf = rig.Transform;
        service.shakeTrf = shake.Transform;
        service.thisCamera = cam;
        service.followTargetTrf = new SceneObject("CameraFollowTarget", engine: _engine).Transform;
        service.exFollowTargetTrf = new SceneObject("CameraCentre", engine: _engine).Transform;
        service.mainCanvas = _mainCanvas;
        return service;
    }

    // The toast service over the whole canvas: the dim behind, the toasts in the lower part of the screen.
    static global::UI_Toast_Manager CreateToast(Transform _canvasTrf)
    {
        var root = UI_Builder.Stretched_Func("Toast", _canvasTrf);
        var toast = root.AddComponent<global::UI_Toast_Manager>();
        toast.groupObj = root;
        toast.touchBlockObj = UI_Builder.Stretched_Func("Dim", root.Transform);
        toast.touchBlockObj.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        toast.elemGroupTrf = UI_Builder.Rect_Func("Elems", root.Transform, new Vector2(0.5f, 0.25f), Vector2.Zero, Vector2.Zero);
        return toast;
    }
}
