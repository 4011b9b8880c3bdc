using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    /// <summary>
    /// A module's script-generation entry: whether the project's own class of the module is generated, under
    /// which name and in which folder. The generator acts only in the developer tools.
    /// </summary>
    public abstract class ScriptGenerate
    {
        public const string GenerateStr = "스크립트 생성";
        const string DefineSymbolMessageStart = "디파인 심볼에 ";
        const string DefineSymbolMessageEnd = "을 추가하고 있습니다...";

        public bool isEnable;
        public string? className;
        public string? scriptFolderPath;
        public string[] subFolderPathArr = [];

        protected ScriptGenerate()
        {
            // The class name asks the entry before any name is stored: entries whose default is the stored name
            // therefore start without one.
            isEnable = GetIsEnableDefault;
            className = GetClassNameDefault;
        }

        [JsonIgnore] public virtual bool GetIsEnableDefault => false;
        [JsonIgnore] public abstract string? GetClassNameDefault { get; }
        /// <summary>The sample after which the project's class is made; none for a module behind a build flag.</summary>
        [JsonIgnore] public abstract ScriptExample? GetExampleType { get; }
        [JsonIgnore] public virtual bool IsOverWrite => false;
        [JsonIgnore] public virtual bool IsActionAfterCompiled => false;

        public virtual void Init_Func() { }

        /// <summary>Removes this entry's own callback from the held asset's compile-done list, so it runs once.</summary>
        public void CallDel_OnCompileDone_Func() => HeldInstance?.Unsubscribe_OnCompileDone_Func(CallDel_OnCompileDone_Func);

        /// <summary>The entry's one folder, as the initialisation sets it.</summary>
        protected void SetFolder_Func(string _folder) => subFolderPathArr = [_folder];

        /// <summary>
        /// The answer of a module behind a build flag that this build lacks: the entry's callback waits for the
        /// next compile, and the error line says which flag is being added.
        /// </summary>
        protected ScriptExample? OnBuildFlagMissing_Func(string _defineSymbol)
        {
            HeldInstance?.Subscribe_OnCompileDone_Func(CallDel_OnCompileDone_Func);
            Platform.Log.Error(DefineSymbolMessageStart + _defineSymbol + DefineSymbolMessageEnd);
            return null;
        }
    }

    /// <summary>How a generated class takes part in the layered start-up, after its framework class.</summary>
    public enum ExamplePattern
    {
        /// <summary>Derives and adds nothing.</summary>
        Nothing = 0,
        /// <summary>Runs the framework's layers, then keeps itself as its own class's instance at layer 0.</summary>
        Instance = 1,
        /// <summary>Keeps itself as its own class's instance at layer 0 before the framework's layers run.</summary>
        InstanceFirst = 2,
    }

    /// <summary>
    /// The sample class of a module (by name; the sample code is part of the framework's optional modules) and
    /// the framework class that it, and the project's class made after it, derive from (by full name).
    /// </summary>
    public sealed record ScriptExample(string SampleName, string BaseClassName, ExamplePattern Pattern);
}
