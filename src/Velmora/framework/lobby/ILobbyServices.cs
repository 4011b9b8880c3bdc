/// <summary>The lobby's screens and services that the lobby manager turns on and off with the lobby scene.</summary>
public interface ILobbyServices
{
    /// <summary>The lobby is the active scene again: the camera to the lobby view and the lobby services on.</summary>
    void OnLobbyActivate_Func();

    /// <summary>The transition into the lobby is over: the lobby's main panel opens.</summary>
    void ActivateLobbyPanel_Func();

    /// <summary>A battle is entered: the lobby's main panel closes and the services that pause in battle go off.</summary>
    void OnLobbyDeactivate_Func();
}
