namespace Velquorin.Game;

// The account panel, which shows when the scene opens without a login.
sealed partial class WSMgr
{
    const string LoginVersion = "1.881";
    const int OwnAccount = 0;

    public Dropdown IdDrop = null!;
    public Dropdown UrlDrop = null!;
    public TextField accountField = null!;
    public TextField passwordField = null!;

    GuestAccounts? guests;

    /// <summary>0 for the user's own account, otherwise the guest account's place in the list.</summary>
    public static int IdIndex { get; private set; }

    public void ChangeIdIndex(int _index)
    {
        IdIndex = _index;
        ChangeField();
    }

    public void SelectUrl(int _Index)
    {
        UrlIndex = _Index;
        Node.GetBelow<lanchange>()?.ChangeLan();
    }

    /// <summary>Logs in with the typed account or the chosen guest account.</summary>
    public void RoomMasterConnetSer()
    {
        if (IdIndex != OwnAccount && guests is not null)
        {
            accountField.Text = IdDrop.Options[IdIndex].Text;
            passwordField.Text = guests.Password;
        }
        if (accountField.Text == "" || passwordField.Text == "")
            Say("Please enter account and Password");
        else
            StartRoutine(logining());
    }

    void OpenIdSelct()
    {
        msgRoomIdText.Text = RoomId = "";
        IdselectPanel.Active = true;
        UrlDrop.SetValueSilently(UrlIndex);
        teaCon.CreatRoom = false;
        ListGuests(RoomSettings.Guests());
        ChangeField();
    }

    void ListGuests(GuestAccounts? accounts)
    {
        guests = accounts;
        IdDrop.SetOptions((accounts?.Ids ?? []).Prepend(""));
        IdDrop.SetValueSilently(IdIndex);
        IdIndex = IdDrop.Value;
    }

    void ChangeField()
    {
        accountField.Active = passwordField.Active = IdIndex == OwnAccount;
        accountField.Text = passwordField.Text = "";
    }

    /// <summary>A demo school tells its guest accounts to a device that has none set.</summary>
    Routine OfferGuestAccounts() => guests is not null
        ? []
        : Post(netAddress[UrlIndex] + "/app/admin/checkVersion", new Form { { "type", 1 }, { "clientType", 1 } },
            reply => ListGuests(GuestAccounts.From(reply.Data["guestFirstId"].Text, reply.Data["guestPassword"].Text)));

    Routine logining()
    {
        Say(Notices.Connecting);
        Log.Debug($"login {accountField.Text}");
        var account = accountField.Text;
        var form = new Form { { "acc", account }, { "pwd", passwordField.Text }, { "type", 1 }, { "version", LoginVersion } };
        DeviceTokens.AddTo(form, account);
        return Post(netAddress[UrlIndex] + "/app/admin/login", form, reply =>
        {
            if (reply.TransferError is { } error)
                Say($"{TransferFailed} {error}");
            // Too many wrong passwords lately, or too many waiting to be checked: even the right one is turned away for a while.
            else if (reply.Result == "429")
                Say(Notices.Throttled);
            else if (reply.Message == "pwd fail")
                Say("Incorrect password");
            else if (reply.Message == "not the acc")
                Say("Incorrect account");
            else if (reply.Message is "1" or "2")
            {
                DeviceTokens.TakeFrom(reply.Data, account);
                TakeAccount(reply.Data, isTeacher: reply.Message == "2");
            }
        });
    }

    void TakeAccount(Json account, bool isTeacher)
    {
        netCon.token = account["token"].Text;
        longid = account["id"].Text;
        nameText.Text = StuName = account[isTeacher ? "teaName" : "stuName"].Text;
        accouMemtea = isTeacher && IdIndex == OwnAccount;
        namePanel.Active = !isTeacher;
        LoginSul();
    }
}
