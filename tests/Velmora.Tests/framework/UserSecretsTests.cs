/*
 * Checks where the user's own SDK IDs and keys come from and that they do not leak. Each test gets
 * a temporary config folder and a dictionary in place of the process environment, and the
 * constructor installs a UserSecrets reading from both as UserSecrets.Current. The SDK settings
 * entries then resolve their values through that static, which Dispose resets. The tests cover
 * precedence, broken files, the Android and iOS getters, and every text form in which a secret
 * might show.
 */
using Platform;
using static Velmora.LibraryRemocon;

namespace Velmora.Tests.Framework;

/// <summary>
/// UserSecrets.Current is shared by the whole process, so tests that replace it must not run at the
/// same time as others that read it.
/// </summary>
public sealed class UserSecretsTests : IDisposable
{
    readonly TempFolder config = new();
    /// <summary>
    /// Filled by the tests after the constructor has handed over its lookup, so variables have to
    /// be read when a value is asked for and not copied at creation.
    /// </summary>
    readonly Dictionary<string, string> environment = new();

    string SecretsFile => config.File("velmora/secrets.json");

    public UserSecretsTests()
    {
        // Set before UserSecrets is created, so the config folder is the temporary one and the
        // developer's real secrets file stays out of the tests.
        environment["XDG_CONFIG_HOME"] = config.Path;
        UserSecrets.Current = UserSecrets.FromEnvironment(environment.GetValueOrDefault);
    }

    public void Dispose()
    {
        UserSecrets.ResetForTests();
        config.Dispose();
    }

    void WriteSecrets(string json) => config.Write("velmora/secrets.json", json);

    // Every value of the user's own, each one distinct so that any of them showing up anywhere is caught.
    static readonly (string Name, string Value)[] AllSecrets =
    [
        ("ADS_AOS_APP_ID", "aos-app-7f3a"), ("ADS_IOS_APP_ID", "ios-app-91bc"),
        ("ADS_AOS_UNIT_ID_REWARD", "aos-reward-55e1"), ("ADS_IOS_UNIT_ID_REWARD", "ios-reward-0d42"),
        ("ADS_AOS_UNIT_ID_INTERSTITIAL", "aos-inter-c3d9"), ("ADS_IOS_UNIT_ID_INTERSTITIAL", "ios-inter-48aa"),
        ("ALT_ADS_AOS_GAME_ID", "alt-aos-6b20"), ("ALT_ADS_IOS_GAME_ID", "alt-ios-e7f1"),
        ("MMP_DEV_KEY", "devkey-2c8e"), ("MMP_IOS_APP_ID", "mmp-ios-a5d3"),
        ("SOCIAL_APP_ID", "social-app-1f9b"), ("SOCIAL_CLIENT_TOKEN", "social-token-77c4"),
    ];

    /// <summary>
    /// Spreads the twelve values over both sources: the first six go into the environment and the
    /// other six into the file, so tests that use them all cover both paths. New entries should be
    /// added at the end, or the split moves.
    /// </summary>
    void SetAll()
    {
        foreach (var (name, value) in AllSecrets[..6]) environment[UserSecrets.EnvironmentPrefix + name] = value;
        WriteSecrets("{" + string.Join(",", AllSecrets[6..].Select(s => $"\"{s.Name}\": \"{s.Value}\"")) + "}");
    }

    [Fact]
    public void A_value_comes_from_the_environment_first_then_from_the_config_folders_secrets_file()
    {
        WriteSecrets("""{ "MMP_DEV_KEY": "from-file", "MMP_IOS_APP_ID": "file-ios" }""");
        environment["VELMORA_MMP_DEV_KEY"] = "from-env";
        // An environment variable that is set but empty counts as missing, so the value from the
        // file is expected below.
        environment["VELMORA_MMP_IOS_APP_ID"] = "";

        Assert.Equal("from-env", UserSecrets.Current.Get_Func("MMP_DEV_KEY"));
        Assert.Equal("file-ios", UserSecrets.Current.Get_Func("MMP_IOS_APP_ID"));
        Assert.Null(UserSecrets.Current.Get_Func("SOCIAL_APP_ID"));
    }

    [Fact]
    public void Without_a_secrets_file_only_the_environment_answers()
    {
        environment["VELMORA_SOCIAL_APP_ID"] = "env-app";

        Assert.Equal("env-app", UserSecrets.Current.Get_Func("SOCIAL_APP_ID"));
        Assert.Null(UserSecrets.Current.Get_Func("SOCIAL_CLIENT_TOKEN"));
        Assert.False(File.Exists(SecretsFile));
    }

    [Fact]
    public void A_broken_secrets_file_is_reported_by_place_without_its_content_and_gives_nothing()
    {
        // The second value lacks its quotes, so the file as a whole is not valid JSON. The first
        // entry is well formed but must not be used either.
        WriteSecrets("""{ "MMP_DEV_KEY": "devkey-2c8e", "SOCIAL_APP_ID": social-app-1f9b }""");
        using var log = new LogCapture();

        Assert.Null(UserSecrets.Current.Get_Func("MMP_DEV_KEY"));
        Assert.Null(UserSecrets.Current.Get_Func("SOCIAL_APP_ID"));

        // Two values were asked for, yet one line is logged: the failed read is remembered and not
        // reported again for every lookup.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(SecretsFile, line.Message);
        Assert.Contains("line 1", line.Message);
        // Fragments are searched for instead of whole values, because a parser message may quote
        // just a part of the text around the fault.
        Assert.DoesNotContain("2c8e", line.Message);
        Assert.DoesNotContain("1f9b", line.Message);
    }

    [Fact]
    public void A_value_that_is_not_a_text_is_named_and_left_out_while_the_others_are_read()
    {
        // Here the JSON is valid and one value is a number, so just that entry is dropped. The log
        // has to give its name but not the number, which may be a real key typed without quotes.
        WriteSecrets("""{ "MMP_DEV_KEY": 8311, "MMP_IOS_APP_ID": "mmp-ios-a5d3" }""");
        using var log = new LogCapture();

        Assert.Null(UserSecrets.Current.Get_Func("MMP_DEV_KEY"));
        Assert.Equal("mmp-ios-a5d3", UserSecrets.Current.Get_Func("MMP_IOS_APP_ID"));
        var line = Assert.Single(log.Lines).Message;
        Assert.Contains("'MMP_DEV_KEY'", line);
        Assert.DoesNotContain("8311", line);
    }

    [Fact]
    public void The_sdk_entries_read_the_users_ids_and_keys_and_the_android_ones_apply_to_this_build()
    {
        SetAll();
        var sdk = new AssetLibraryData();
        var network = sdk.advertiseData.networkData;
        var alt = sdk.advertiseData.altNetworkData;

        // The getters called without an argument follow this flag, so they are expected to give
        // the Android values; passing true asks for the iOS ones.
        Assert.False(AssetLibraryData.IsIosBuild);
        Assert.Equal(("aos-app-7f3a", "aos-reward-55e1", "aos-inter-c3d9"),
            (network.GetAppID_Func().GetValue_Func(), network.GetUnitID_Reward_Func().GetValue_Func(), network.GetUnitID_Interstitial_Func().GetValue_Func()));
        Assert.Equal(("ios-app-91bc", "ios-reward-0d42", "ios-inter-48aa"),
            (network.GetAppID_Func(true).GetValue_Func(), network.GetUnitID_Reward_Func(true).GetValue_Func(), network.GetUnitID_Interstitial_Func(true).GetValue_Func()));
        // The second network takes its game IDs from the secrets, but its unit IDs are fixed names
        // that need no setup.
        Assert.Equal(("alt-aos-6b20", "Rewarded_Android", "Interstitial_Android"),
            (alt.GetGameID_Func().GetValue_Func(), alt.GetUnitID_Reward_Func(), alt.GetUnitID_Interstitial_Func()));
        Assert.Equal(("alt-ios-e7f1", "Rewarded_iOS", "Interstitial_iOS"),
            (alt.GetGameID_Func(true).GetValue_Func(), alt.GetUnitID_Reward_Func(true), alt.GetUnitID_Interstitial_Func(true)));
        Assert.Equal(("devkey-2c8e", "mmp-ios-a5d3"), (sdk.mmpData.providerData.devKey.GetValue_Func(), sdk.mmpData.providerData.iosAppId.GetValue_Func()));
        Assert.Equal(("social-app-1f9b", "social-token-77c4"),
            (sdk.attributionData.socialData.appId.GetValue_Func(), sdk.attributionData.socialData.clientToken.GetValue_Func()));
        Assert.False(alt.IsInfoBoxShow_Func());
    }

    [Fact]
    public void Unset_ids_are_empty_text_and_the_second_network_asks_for_its_game_ids()
    {
        var sdk = new AssetLibraryData();

        // An unset value reads as empty text, not null, so IsSet is the way to tell that it is
        // missing.
        Assert.Equal("", sdk.advertiseData.networkData.GetAppID_Func().GetValue_Func());
        Assert.False(sdk.mmpData.providerData.devKey.IsSet);
        Assert.True(sdk.advertiseData.altNetworkData.IsInfoBoxShow_Func());
        Assert.Equal("MMP_DEV_KEY (not set)", sdk.mmpData.providerData.devKey.ToString());
    }

    [Fact]
    public void Ids_stored_in_the_settings_asset_are_never_taken()
    {
        using var scope = new ResourceScope();
        // Installed again after the scope is opened, so the values below come from this test's
        // environment whatever opening the scope has set up.
        UserSecrets.Current = UserSecrets.FromEnvironment(environment.GetValueOrDefault);
        // The settings are found in two steps: this asset holds the path of the real one, which is
        // written next.
        scope.Write("Library_C/VelmoraLibraryDataPath.json", """{ "value": "Library_C/Settings" }""");
        scope.Write("Library_C/Settings.json", """
            { "scriptFolderPath": "src/Game",
              "assetLibraryData": { "advertiseData": { "networkData": { "aosAppID": "from-repository" } },
                                    "mmpData": { "providerData": { "devKey": "from-repository" } } } }
            """);

        var sdk = LibraryRemocon.Instance!.assetLibraryData;

        // No secret is set in this test, so any text here could have come just from the asset.
        // Empty text proves that IDs committed to the repository are ignored.
        Assert.Equal("", sdk.advertiseData.networkData.aosAppID.GetValue_Func());
        Assert.Equal("", sdk.mmpData.providerData.devKey.GetValue_Func());
    }

    [Fact]
    public void No_secret_shows_in_the_log_of_loading_and_initialising_nor_in_any_text_or_json_form_of_the_settings()
    {
        SetAll();
        // Opened before the settings are loaded, so that messages logged during loading are among
        // the texts searched.
        using var log = new LogCapture();
        using var scope = ResourceScope.Shipped();
        UserSecrets.Current = UserSecrets.FromEnvironment(environment.GetValueOrDefault);

        var settings = LibraryRemocon.Instance!;
        var sdk = settings.assetLibraryData;
        var network = sdk.advertiseData.networkData;
        // Holds one setting for every entry of AllSecrets. A new secret has to be added to both,
        // or its text forms go unchecked.
        SecretSetting[] secrets =
        [
            network.aosAppID, network.iosAppID, network.aosUnitID_Reward, network.iosUnitID_Reward, network.aosUnitID_Interstitial,
            network.iosUnitID_Interstitial, sdk.advertiseData.altNetworkData.aosGameID, sdk.advertiseData.altNetworkData.iosGameID,
            sdk.mmpData.providerData.devKey, sdk.mmpData.providerData.iosAppId, sdk.attributionData.socialData.appId,
            sdk.attributionData.socialData.clientToken,
        ];
        // Without this check the search below could pass simply because the values had not been
        // loaded.
        Assert.All(secrets, secret => Assert.True(secret.IsSet));

        var shown = new List<string>
        {
            Json.Serialize(settings), Json.Serialize(sdk, indented: true), settings.ToString()!, sdk.ToString()!, network.ToString()!,
        };
        shown.AddRange(secrets.Select(secret => secret.ToString()));
        // Interpolation can use a type's own formatting interface instead of ToString, so it is
        // tried separately.
        shown.AddRange(secrets.Select(secret => $"{secret}"));
        shown.AddRange(log.Lines.Select(line => line.Message));

        foreach (var (_, value) in AllSecrets)
            Assert.DoesNotContain(shown, text => text.Contains(value));
        // The text form still has to help with setup: it gives the name of the secret and whether
        // it is set, without its value.
        Assert.Equal("ADS_AOS_APP_ID (set)", network.aosAppID.ToString());
    }
}
