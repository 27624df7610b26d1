namespace Velquorin.Game;

// Login, logout, the token check and the version check.
static partial class netCon
{
    public const int PupilAccount = 1;
    public const int TeacherAccount = 2;

    /// <summary>The setting that holds the account id of automatic play. The server grants that id nothing.</summary>
    const string AutoPlayIdSetting = "autoPlayId";

    static bool NeedUpdate;

    /// <summary>The account type: <see cref="PupilAccount"/> or <see cref="TeacherAccount"/>.</summary>
    public static int type { get; private set; } = TeacherAccount;

    /// <summary>The account name that was typed at login.</summary>
    public static string loginName { get; private set; } = "";

    public static string loginId { get; set; } = "";

    /// <summary>The pupil's or the teacher's display name.</summary>
    public static string name { get; set; } = "";

    /// <summary>The proof of the login, which goes with every call to the server.</summary>
    public static string token
    {
        get;
        set
        {
            field = value;
            Network.Token = () => value;
        }
    } = "";

    // The account's module switches.
    public static bool MoLearn { get; set; }
    public static bool MoRank { get; set; }
    public static bool MoTest { get; set; }
    public static bool MoMatch { get; set; }

    /// <summary>The server refused the login until the application is updated.</summary>
    public static bool NeedGoUpData { get; set; }

    // The two addresses of the update package; the download uses the second.
    public static string UpdataUrl { get; set; } = "";
    public static string UpdataUrl2 { get; set; } = "";

    /// <summary>The update package's length in bytes; 0 when there is none.</summary>
    public static ulong DownLoadFileSize { get; set; }

    /// <summary>Whether the version check found a newer version.</summary>
    public static bool ReturnUpdata() => NeedUpdate;

    /// <summary>Logs in and, on <see cref="Outcome.LoggedIn"/>, fills the login state, the profile and the player record.</summary>
    public static Routine login(string _loginName, string _pwd, string _type)
    {
        NeedUpdate = false;
        NeedGoUpData = false;
        name = "";
        type = int.Parse(_type);
        var form = new Form { { "acc", _loginName }, { "pwd", _pwd }, { "type", _type }, { "version", Device.Version } };
        DeviceTokens.AddTo(form, _loginName);
        return Call("/app/admin/login", form, reply => JudgeLogin(reply, _loginName));
    }

    /// <summary>Tells the server of the logout; the login state stays.</summary>
    public static Routine logOut() =>
        Call("/app/admin/logout", new Form { { "adminId", loginId }, { "acc", loginName }, { "type", type } },
            reply => reply.Message == "OK" ? Outcome.LoggedOut : Outcome.LogoutFailed);

    /// <summary>Asks whether the account has since logged in elsewhere; the outcome is empty when the server does not say.</summary>
    public static Routine checkToken()
    {
        Log.Debug($"{loginName} {type}");
        var form = new Form { { "token", token }, { "acc", loginName }, { "type", type } };
        return Call("/app/admin/cktoken", form, reply => reply.Result switch
        {
            WebReply.Accepted => Outcome.TokenValid,
            WebReply.StaleToken => Outcome.TokenStale,
            _ => "",
        });
    }

    /// <summary>Asks for the newest version; the outcome is empty when this one is current.</summary>
    public static Routine CheckV()
    {
        DownLoadFileSize = 0;
        return Call("/app/admin/checkVersion", new Form { { "type", 1 }, { "clientType", 1 } },
            reply => reply.Succeeded ? JudgeVersion(reply.Data) : Outcome.NetworkError);
    }

    /// <summary>Acts as the pupil account that automatic play is set to.</summary>
    public static void SetAutoId()
    {
        gamedate.setFreeMode(false);
        loginId = Settings.GetString(AutoPlayIdSetting);
    }

    static string JudgeLogin(WebReply reply, string account)
    {
        NeedGoUpData = reply.Result == "205";
        return reply switch
        {
            { TransferError: not null } => Outcome.NetworkError,
            { Result: "205" } => Outcome.UpdateRequired,
            { Result: "204" } => Outcome.VersionExpired,
            // After too many wrong passwords even the right one is turned away for a while.
            { Result: "429" } => "",
            { Message: "pwd fail" } => Outcome.WrongPassword,
            { Message: "not the acc" } => Outcome.NoSuchAccount,
            { Message: "1" or "2" } => Enter(account, int.Parse(reply.Message), reply.Data),
            _ => "",
        };
    }

    static string Enter(string account, int accountType, Json data)
    {
        type = accountType;
        loginName = account;
        loginId = data["id"].Text;
        token = data["token"].Text;
        DeviceTokens.TakeFrom(data, account);
        gamedate.setFreeMode(type == TeacherAccount);
        MoLearn = data["moLearn"].Int == 1;
        MoRank = data["moRank"].Int == 1;
        MoTest = data["moTest"].Int == 1;
        MoMatch = data["moMatch"].Int == 1;
        if (type == TeacherAccount)
            ReadTeacherProfile(data);
        else
            ReadPupilProfile(data);
        ReadRecord(data["appPlayInfo"]);
        UnsentRecord.Resume();
        return Outcome.LoggedIn;
    }

    static string JudgeVersion(Json data)
    {
        NeedUpdate = decimal.TryParse(data["version"].Text, out var newest)
            && decimal.TryParse(Device.Version, out var own)
            && newest > own;
        if (!NeedUpdate)
            return "";
        UpdataUrl = data["url"].Text;
        UpdataUrl2 = data["url2"].Text;
        DownLoadFileSize = ulong.TryParse(data["size"].Text, out var size) ? size : 0;
        return Outcome.UpdateAvailable;
    }
}
