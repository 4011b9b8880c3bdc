using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    /// <summary>
    /// The utility section: one entry per optional framework module. An entry the asset lacks is made with its
    /// defaults on first request.
    /// </summary>
    public sealed partial class UtilityClassData
    {
        public const string KorStr = "유틸리티 클래스";
        public const int IndentLv = 1;

        public BackKeyData? backKeyData;
        public ButtonSystemData? buttonSystemData;
        public CameraSystemData? cameraSystemData;
        public DialogueSystemData? dialogueSystemData;
        public EffectSystemData? effectSystemData = new();
        public EnergySystemData? energySystemData;
        public EventSystemData? eventSystemData;
        public FocusSystemData? focusSystemData;
        public InputSystemData? inputSystemData;
        public JoystickSystemData? joystickSystemData;
        public LoadingSystemRemocon? loadingSystemRemocon;
        public MainCanvasRemocon? mainCanvasRemocon;
        public MatchSystemData? matchSystemData;
        public OptionSystemData? optionSystemData;
        public ProjectileSystemData? projectileSystemData;
        public QuestSystemData? questSystemData;
        public SceneTransitionSystemRemocon? sceneTransitionSystemRemocon;
        public StatusEffectSystemData? statusEffectSystemData;
        public ToastSystemData? toastSystemData;
        public TraySystemData? traySystemData;

        [JsonIgnore] public static UtilityClassData? Instance => LibraryRemocon.Instance?.utilityClassData;

        [JsonIgnore] public BackKeyData GetBackKeyData => backKeyData ??= new();
        [JsonIgnore] public ButtonSystemData GetButtonSystemData => buttonSystemData ??= new();
        [JsonIgnore] public CameraSystemData GetCameraSystemData => cameraSystemData ??= new();
        [JsonIgnore] public DialogueSystemData GetDialogueSystemData => dialogueSystemData ??= new();
        [JsonIgnore] public EnergySystemData GetEnergySystemData => energySystemData ??= new();
        [JsonIgnore] public EventSystemData GetEventSystemData => eventSystemData ??= new();
        [JsonIgnore] public FocusSystemData GetFocusSystemData => focusSystemData ??= new();
        [JsonIgnore] public InputSystemData GetInputSystemData => inputSystemData ??= new();
        [JsonIgnore] public JoystickSystemData GetJoystickSystemData => joystickSystemData ??= new();
        [JsonIgnore] public LoadingSystemRemocon GetLoadingSystemRemocon => loadingSystemRemocon ??= new();
        [JsonIgnore] public MainCanvasRemocon GetMainCanvasRemocon => mainCanvasRemocon ??= new();
        [JsonIgnore] public MatchSystemData GetMatchSystemData => matchSystemData ??= new();
        [JsonIgnore] public OptionSystemData GetOptionSystemData => optionSystemData ??= new();
        [JsonIgnore] public ProjectileSystemData GetProjectileSystemData => projectileSystemData ??= new();
        [JsonIgnore] public QuestSystemData GetQuestSystemData => questSystemData ??= new();
        [JsonIgnore] public SceneTransitionSystemRemocon GetSceneTransitionSystemRemocon => sceneTransitionSystemRemocon ??= new();
        [JsonIgnore] public StatusEffectSystemData GetStatusEffectSystemData => statusEffectSystemData ??= new();
        [JsonIgnore] public ToastSystemData GetToastSystemData => toastSystemData ??= new();
        [JsonIgnore] public TraySystemData GetTraySystemData => traySystemData ??= new();

        /// <summary>Initialises the entries in the framework's order; the status-effect entry is not among them.</summary>
        public void Init_Func()
        {
            GetBackKeyData.Init_Func();
            GetButtonSystemData.Init_Func();
            GetCameraSystemData.Init_Func();
            GetDialogueSystemData.Init_Func();
            GetEnergySystemData.Init_Func();
            GetEventSystemData.Init_Func();
            GetFocusSystemData.Init_Func();
            GetInputSystemData.Init_Func();
            GetJoystickSystemData.Init_Func();
            GetToastSystemData.Init_Func();
            effectSystemData?.Init_Func();
            GetMainCanvasRemocon.Init_Func();
            GetOptionSystemData.Init_Func();
            GetProjectileSystemData.Init_Func();
            GetTraySystemData.Init_Func();
            GetMatchSystemData.Init_Func();
            GetSceneTransitionSystemRemocon.Init_Func();
            GetLoadingSystemRemocon.Init_Func();
            GetQuestSystemData.Init_Func();
        }

        internal IEnumerable<ScriptGenerate> GetEntries_Func() =>
        [
            GetBackKeyData, GetButtonSystemData, GetCameraSystemData, GetDialogueSystemData, GetEnergySystemData,
            GetEventSystemData, GetFocusSystemData, GetInputSystemData, GetJoystickSystemData, GetLoadingSystemRemocon,
            GetMainCanvasRemocon, GetMatchSystemData, GetOptionSystemData, GetProjectileSystemData, GetQuestSystemData,
            GetSceneTransitionSystemRemocon, GetStatusEffectSystemData, GetToastSystemData, GetTraySystemData,
        ];

        /// <summary>The table records of the entries the asset holds, in field order.</summary>
        internal void AddLibraryTables_Func(List<LibraryTableData> _list)
        {
            if (dialogueSystemData != null) _list.Add(dialogueSystemData.libraryTableData);
            if (projectileSystemData != null) _list.Add(projectileSystemData.projectileModuleTableData);
            if (questSystemData != null) _list.Add(questSystemData.questLibraryTableData);
            if (statusEffectSystemData != null) _list.Add(statusEffectSystemData.statusEffectTableData);
        }
    }
}
