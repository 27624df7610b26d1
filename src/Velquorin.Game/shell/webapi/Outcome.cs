/*
 * Names the result texts of web calls so that code can compare against them; the wording for users
 * is in Notices.
 */
namespace Velquorin.Game;

/// <summary>The texts that a web call leaves in <see cref="netCon.returnMessage"/>.</summary>
static class Outcome
{
    public const string Success = "修改成功";
    /// <summary>
    /// UnsentList.Send stops at this outcome and keeps the current result and those after it for a
    /// later try.
    /// </summary>
    public const string NetworkError = "网络连接错误";
    public const string TimedOut = "网络连接超时";

    public const string LoggedIn = "登录成功";
    public const string WrongPassword = "密码错误";
    public const string NoSuchAccount = "账号不存在";
    /// <summary>
    /// Begins like VersionExpired, so only the whole text tells them apart.
    /// </summary>
    public const string UpdateRequired = "版本已过时,请更新";
    public const string VersionExpired = "版本已过时,请联系客服更新";
    public const string UpdateAvailable = "有新版本的程序,请点击下面按钮下载更新.";

    public const string LoggedOut = "登出成功";
    public const string LogoutFailed = "登出失败";

    public const string TeacherConfirmed = "200";

    public const string TokenValid = "ok";
    public const string TokenStale = "201";

    public const string NotSaved = "修改失败";
    public const string LoggedInElsewhere = "该账号已在其他设备登录,请重新登录.";
}
