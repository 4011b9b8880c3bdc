using Velmora.DB.TableImporter;

/// <summary>An analytics event: whether it is sent and the names of its parameters, in order.</summary>
public sealed class EventLogData : Data_C
{
    /// <summary>The event name, such as "EventLog_Stage_Victory".</summary>
    public string Key = "";
    public bool isEnabled;
    /// <summary>Carried by the table; nothing reads it.</summary>
    public SdkType sdkType;
    public string param1 = "";
    public string param2 = "";
    public string param3 = "";
    public string param4 = "";
    public string param5 = "";
    public string param6 = "";
    public string param7 = "";
    public string param8 = "";
    public string param9 = "";
    public string param10 = "";
}
