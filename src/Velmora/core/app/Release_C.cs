using System.Collections;
using System.Globalization;
using System.Net;
using System.Text;
using Platform;

namespace Velmora;

/// <summary>
/// Release-time conveniences: the app's store page, a feedback mail with the device's details, screenshots
/// reported when written, and the mouse cursor. Links and mail go through the system's opener with an
/// argument list, never a shell.
/// </summary>
public static class Release_C
{
    /// <summary>The Android store page of an app identifier.</summary>
    public const string StoreUrlAndroid = "https://play.google.com/store/apps/details?id={0}";
    /// <summary>The iOS store page of an app identifier.</summary>
    public const string StoreUrlIos = "https://apps.apple.com/app/{0}";

    const string FeedbackSubjectStr = ", Feedback.";
    const string MailLineStr = "--------------------------------";
    const string CaptureNameFormat = "{0}_{1:yyyyMMdd_HHmmss}";
    const string CaptureExtension = ".png";
    const string FallbackCaptureName = "Screenshot";
    const float CaptureWaitSeconds = 5f;

    // Characters no file name may hold on the systems the game is played on, besides control characters.
    static readonly char[] forbiddenNameChars = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    static ApplicationState App => Engine.Running.Application;

    /// <summary>
    /// Opens the Android store page of the identifier (the app's own when blank) for the platform types None
    /// and Android; other platform types do nothing.
    /// </summary>
    public static void OpenURL_Store_Func(string? _id = null, PlatformType _platformType = PlatformType.None)
    {
        if (_platformType is not (PlatformType.None or PlatformType.Android)) return;
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_id)) _id = App.Identifier;
        Engine.Running.System.OpenUrl(string.Format(CultureInfo.InvariantCulture, StoreUrlAndroid, Uri.EscapeDataString(_id)));
    }

    /// <summary>
    /// Opens a new mail to the receiver in the system's mail program: the subject is the product name and
    /// ", Feedback." when blank, and the body leaves five empty lines above the device's model, OS and version.
    /// Every part of the link is escaped, so no text can add fields or recipients.
    /// </summary>
    public static void OpenMail_Func(string _receiver, string? _subject = null)
    {
        var system = Engine.Running.System;
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_subject)) _subject = App.ProductName + FeedbackSubjectStr;
        var body = new StringBuilder()
            .Append(MailLineStr).Append("\n\n\n\n\n\n").Append(MailLineStr)
            .Append("\nDevice Model : ").Append(system.DeviceModel)
            .Append("\nDevice OS : ").Append(system.OsDescription)
            .Append("\nBundle Version : ").Append(App.Version)
            .Append('\n').Append(MailLineStr).Append('\n')
            .ToString();
        system.OpenMail(_receiver, _subject, body);
    }

    /// <summary>The URL form encoding of the text, with spaces as "%20" rather than "+".</summary>
    public static string EscapeURL(string _str) => WebUtility.UrlEncode(_str).Replace("+", "%20");

    /// <summary>
    /// Captures the screen at the end of this frame into folder/name.png (the folder defaults to the data
    /// folder; with <paramref name="_isAddTimeInName"/> the name gets "_yyyyMMdd_HHmmss" of the clock's now).
    /// The name is reduced to a plain file name first, so it can never lead out of the folder. The callback
    /// gets true once the file exists, or false when it has not appeared within 5 s of scaled time.
    /// </summary>
    public static void OnScreenCapture_Func(string _name, out string _fileName, out string _filePath, out string _folderPath,
        Action<bool>? _callbackDel = null, string? _folder = null, bool _isAddTimeInName = true, bool _isLog = false)
    {
        var engine = Engine.Running;
        _folderPath = string.IsNullOrEmpty(_folder) ? engine.Application.DataFolder : _folder;
        var name = GetCaptureName_Func(_name);
        if (_isAddTimeInName) name = string.Format(CultureInfo.InvariantCulture, CaptureNameFormat, name, TimeSystem_Manager.Instance.Now);
        _fileName = name + CaptureExtension;
        if (string.IsNullOrEmpty(_folderPath))
        {
            Log.Error("Release_C) no folder to save the screenshot in: " + _fileName);
            _filePath = _fileName;
            _callbackDel?.Invoke(false);
            return;
        }
        _filePath = Path.Combine(_folderPath, _fileName);
        Routine_C.StartRoutine_Func(Capture_Cor(engine, _filePath));
        Routine_C.StartRoutine_Func(WaitCapture_Cor(_filePath, _callbackDel, _isLog));
    }

    public static void OnScreenCapture_Func(string _name, Action<bool>? _callbackDel = null, string? _folder = null,
        bool _isAddTimeInName = true, bool _isLog = false) =>
        OnScreenCapture_Func(_name, out _, out _, out _, _callbackDel, _folder, _isAddTimeInName, _isLog);

    /// <summary>A screenshot named after the product, in the data folder, with the time in its name.</summary>
    public static void OnScreenCapture_Func(out string _folderPath) =>
        OnScreenCapture_Func(App.ProductName, out _, out _, out _folderPath);

    /// <summary>Sets the mouse cursor image; none gives the system's cursor back.</summary>
    public static void SetCurvor_Func(Texture? _texture) => App.CursorImage = _texture;

    /// <summary>
    /// The last part of a path-like name without the characters a file name cannot hold; "Screenshot" when
    /// nothing usable is left.
    /// </summary>
    internal static string GetCaptureName_Func(string? _name)
    {
        var name = _name ?? "";
        int cut = name.LastIndexOfAny(['/', '\\']);
        if (cut >= 0) name = name[(cut + 1)..];
        var builder = new StringBuilder(name.Length);
        foreach (char c in name)
            if (!char.IsControl(c) && Array.IndexOf(forbiddenNameChars, c) < 0) builder.Append(c);
        name = builder.ToString().Trim();
        return name.Length == 0 || name == "." || name == ".." ? FallbackCaptureName : name;
    }

    // Runs after the frame has been presented, when the window host can read it back.
    static IEnumerator Capture_Cor(Engine engine, string filePath)
    {
        yield return Routine_C.WaitForFrameEnd;
        if (engine.ScreenReader is not { } reader)
        {
            Log.Warning("Release_C) this host has no screen to capture: " + filePath);
            yield break;
        }
        try
        {
            ScreenCapture.SavePng(reader.CaptureScreen(), filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Release_C) the screenshot could not be written to {filePath}: {e.Message}");
        }
    }

    static IEnumerator WaitCapture_Cor(string filePath, Action<bool>? callbackDel, bool isLog)
    {
        yield return null;
        float remain = CaptureWaitSeconds;
        while (true)
        {
            if (File.Exists(filePath))
            {
                if (isLog) Log.Info("Release_C) screenshot written: " + filePath);
                callbackDel?.Invoke(true);
                yield break;
            }
            remain -= Engine.Running.Time.DeltaTime;
            if (remain <= 0f) break;
            yield return null;
        }
        if (isLog) Log.Warning("Release_C) the screenshot did not appear: " + filePath);
        callbackDel?.Invoke(false);
    }
}
