using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    /// <summary>The framework section: the start-up object, the core modules' entries and the database.</summary>
    public sealed partial class FrameWorkData
    {
        public const string KorStr = "프레임워크";
        public const int IndentLv = 1;
        public const string GameManagerGroupStr = "게임 매니저";
        public const string LocalizeManagerGroupStr = "로컬라이즈 매니저";
        public const string SaveManagerGroupStr = "세이브 매니저";
        public const string PoolingManagerGroupStr = "풀링 매니저";
        /// <summary>The folder the initialisation gives the start-up object.</summary>
        public const string GameManagerPathStr = "Assets/3_Resources/Library_C";

        public string gameManagerName = "GameSystem_Manager";
        public string gameManagerPath = "초기화 오류";
        /// <summary>The name of the start-up object for the editor (the object itself is scene data built in code).</summary>
        public string? gameSystem_Manager;
        public bool isPlaceInScene = true;
        public UserSystemData userManagerData = new();
        public LocalizeSystemData lczData = new();
        public SaveSystemData saveData = new();
        public PoolingSystemData poolData = new();
        public SoundSystemData soundSystemData = new();
        public DatabaseData databaseData = new();

        [JsonIgnore] public static FrameWorkData? Instance => LibraryRemocon.Instance?.frameWorkData;

        public void Init_Func()
        {
            gameManagerPath = GameManagerPathStr;
            lczData.Init_Func();
            soundSystemData.Init_Func();
        }

        internal IEnumerable<ScriptGenerate> GetEntries_Func() => [userManagerData, lczData, saveData, poolData, soundSystemData];

        /// <summary>The database section: the table importer settings and the database's class name.</summary>
        public sealed partial class DatabaseData
        {
            public TableImporterData tableImporterData = new();
            public string dbManagerClassName = "DataBase_Manager";

            public DatabaseData() => tableImporterData.database = this;

            [JsonIgnore] public static DatabaseData? Instance => LibraryRemocon.Instance?.frameWorkData.databaseData;

            [OnDeserialized]
            void OnLoaded(StreamingContext _context) => tableImporterData.database = this;
        }
    }
}
