namespace Velmora;

/// <summary>A row that a server knows by an int ID as well as by its key.</summary>
public interface IServerData
{
    int GetServerID { get; }
    string GetDataKey { get; }
}
