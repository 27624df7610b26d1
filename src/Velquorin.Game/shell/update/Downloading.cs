/*
 * Fetches an update package, shows the progress, and has the Installer check and unpack it before
 * the new version is launched and this one quits. OnStart runs Download, which ends in InstallAPK
 * and so in Install. Meanwhile OnUpdate draws the progress and CheckNet can break the transfer
 * off. A failure ends in the pop-up, or at the login screen when there was nothing usable to
 * download.
 */
using System.Security.Cryptography;
using Win32Exception = System.ComponentModel.Win32Exception;

namespace Velquorin.Game;

/// <summary>The update screen: downloads the package that the version check announced, and installs it.</summary>
sealed class Downloading : Component
{
    const string DownloadError = "Download Error";
    const float NetworkCheckSeconds = 3;
    const float FinishSeconds = 0.5f;
    const float MessageSeconds = 1;
    const float SpinnerDegreesASecond = -100;

    public Bar LoadSlider = null!;
    public Node DownLoadingRotate = null!;
    public Label DownLoadText = null!;
    public HintPanel hint = null!;

    HttpCall? request;
    /// <summary>
    /// True only from the start of a transfer until EndTransfer; OnUpdate relies on it for a
    /// request that is not null.
    /// </summary>
    bool requesting;
    /// <summary>
    /// The announced length in bytes. It divides the progress, and Installer.Unpack refuses a
    /// package of any other length.
    /// </summary>
    decimal FileSize;

    /// <summary>The installation has failed, so the pop-up's button leads to the login screen.</summary>
    bool NetUpData;

    public Installer Installer { get; set; } = Installer.OfThisBuild();

    /// <summary>Starts the new version's executable.</summary>
    public Action<string> Launch { get; set; } = Installer.Start;

    static string localPath => Path.Combine(Device.DataPath, "sdcard", "QVT");

    /// <summary>The pop-up's button: another try, or after a failed installation the way out.</summary>
    public void reLoadSence() => Scenes.Load(NetUpData ? SceneIndex.Login : SceneIndex.Update);

    public void BackSenec() => Scenes.Load(SceneIndex.Login);

    public void CheckNet()
    {
        if (netCheck.checkNet())
            return;
        // The routines stop before the abort, so that Download does not resume on its aborted call
        // and put its own message over this one.
        StopRoutines();
        EndTransfer();
        hint.OpenHintText(Notices.NetworkError, true);
    }

    /// <summary>Checks and unpacks the package, starts the new version and closes this one.</summary>
    public void InstallAPK(string path) => StartRoutine(Install(path));

    protected override void OnStart()
    {
        StartSet();
        // A size of zero would make the division in OnUpdate throw, so it is turned away here
        // together with an unusable address.
        if (FileSize > 0 && IsWebAddress(netCon.UpdataUrl2))
        {
            StartRoutine(Download(netCon.UpdataUrl2));
            return;
        }
        hint.OpenHintText(DownloadError, false);
        CallAfter(MessageSeconds, BackSenec);
    }

    protected override void OnUpdate()
    {
        if (!requesting)
            return;
        // With 512 of 2048 bytes the fraction is 0.25: a quarter of the bar, and 25 percent in the
        // text.
        var fraction = request!.BytesReceived / FileSize;
        DownLoadText.Text = $"{fraction * 100:f2}%";
        LoadSlider.Fill = (float)fraction;
        DownLoadingRotate.Rotation += SpinnerDegreesASecond * Time.Delta;
    }

    protected override void OnDestroyed() => request?.Abort();

    static bool IsWebAddress(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    void StartSet()
    {
        DownLoadingRotate.Active = false;
        DownLoadText.Text = "";
        LoadSlider.Fill = 0;
        FileSize = netCon.DownLoadFileSize;
        Log.Debug($"{netCon.UpdataUrl2} {FileSize}");
    }

    Routine Download(string address)
    {
        var package = Path.Combine(localPath, "kdw.apk");
        var call = request = Http.Download(address, package);
        // Set after request, which OnUpdate dereferences as soon as this is true.
        requesting = DownLoadingRotate.Active = true;
        CallEvery(NetworkCheckSeconds, NetworkCheckSeconds, CheckNet);
        yield return call;

        EndTransfer();
        var stored = call is { Status: 200, Error: null };
        if (stored)
        {
            DownLoadText.Text = "100.00%";
            LoadSlider.Fill = 1;
        }
        yield return Wait.Seconds(FinishSeconds);
        if (!stored)
        {
            // The call's own error text is shown only when the status is 0; a 404, for example,
            // gives the general message.
            hint.OpenHintText(call is { Status: 0, Error: { } reason } ? reason : DownloadError, true);
            yield break;
        }

        hint.OpenHintText("Download Finsh", false);
        Log.Debug("finshi");
        yield return Wait.Seconds(MessageSeconds);
        InstallAPK(package);
    }

    /// <summary>
    /// Also works before any request exists; both CheckNet and Download end a transfer through it.
    /// </summary>
    void EndTransfer()
    {
        request?.Abort();
        CancelCall(CheckNet);
        requesting = DownLoadingRotate.Active = false;
    }

    Routine Install(string path)
    {
        // Unpacking runs in the background so that the screen keeps responding. The wait stands
        // before the try because C# allows no yield return in a try block that has a catch.
        var unpacking = Wait.InBackground(() => Installer.Unpack(path, FileSize));
        yield return unpacking;
        try
        {
            // Launching comes before quitting, so a new version that fails to start leaves this
            // one running to show the error.
            Launch(unpacking.Result);
            Device.Quit();
        }
        catch (Exception failure)
            when (failure is InvalidDataException or IOException or UnauthorizedAccessException or CryptographicException or Win32Exception)
        {
            Log.Debug(failure.Message);
            NetUpData = true;
            hint.OpenHintText("Open Error.", true);
            hint.BackButton!.Text = "Return";
        }
    }
}
