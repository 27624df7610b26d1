namespace Velquorin.Game;

// The profile that comes with the login reply, and the few entries of it that the profile panel shows.
static partial class netCon
{
    const int ProfileLength = 40;

    // The reply member of each profile entry. The entries without one stay empty: the first, and the password's.
    static readonly string?[] PupilMembers =
    [
        null, "id", "remarks", "createDate", "stuNo", null, "token", "stuName", "gold", "phone",
        "no", "email", "isStudied", "studiedName", "payment", "tel", "parentName", "parentTel", "rex", "address",
        "sex", "lastLoginDate", "kdwClass.id", "kdwClass.classNo", "kdwClass.className",
        "office.id", "office.parentIds", "office.name", "office.sort", "office.type",
        "office.parentId", "statu", "zhusuanlv", "xinsuanlv", "age",
    ];

    static readonly string?[] TeacherMembers =
    [
        null, "id", "remarks", "createDate", "lastLoginDate", "teaNo", null, "teaName", "birth", "tel",
        "sex", "phone", "zhusuanlv", "xinsuanlv", "entryDate", "office.id", "office.parentIds", "office.name", "office.sort", "office.type",
        "office.parentId", "no", "email", "address", "edu", "ex", "isStudied", "studiedName", "statu", "token",
    ];

    public static readonly string[] data_stu = [.. Enumerable.Repeat("", ProfileLength)];
    public static readonly string[] data_tea = [.. Enumerable.Repeat("", ProfileLength)];

    static string[] data_appear_stu = ["机构", "班级", "姓名", "邮箱", "手机", "地址", "性别", "家长", "家长电话", "家长关系"];
    static string[] data_appear_tea = ["机构", "姓名", "登录名", "邮箱", "手机", "地址", "性别", "珠算等级", "心算等级"];

    /// <summary>The pupil's school-match scores, as the server words them.</summary>
    public static string StuSchoolData { get; set; } = "";

    /// <summary>The pupil's international-competition scores, as the server words them.</summary>
    public static string StuDruvData { get; set; } = "";

    /// <summary>School, class, name, age, phone, address, sex, abacus grade, mental grade and the parent's relation.</summary>
    public static string[] getStuData() => data_appear_stu;

    /// <summary>School, name, education, e-mail, phone, address, sex, abacus grade and mental grade.</summary>
    public static string[] getteaData() => data_appear_tea;

    public static void setStudata() => data_appear_stu = Display(data_stu, PupilMembers,
        "office.name", "kdwClass.classNo", "stuName", "age", "phone", "address", "sex", "zhusuanlv", "xinsuanlv", "rex");

    public static void setteadata() => data_appear_tea = Display(data_tea, TeacherMembers,
        "office.name", "teaName", "edu", "email", "phone", "address", "sex", "zhusuanlv", "xinsuanlv");

    /// <summary>Empties both profiles; the login state stays.</summary>
    public static void ClearAlldata()
    {
        Array.Fill(data_stu, "");
        Array.Fill(data_tea, "");
    }

    static void ReadPupilProfile(Json data)
    {
        ReadProfile(data, data_stu, PupilMembers);
        name = data["stuName"].Text;
        StuSchoolData = data["schoolscore"].Text;
        StuDruvData = data["morscore"].Text;
        setStudata();
    }

    static void ReadTeacherProfile(Json data)
    {
        ReadProfile(data, data_tea, TeacherMembers);
        name = data["teaName"].Text;
        setteadata();
    }

    static void ReadProfile(Json data, string[] profile, string?[] members)
    {
        for (var entry = 0; entry < members.Length; entry++)
            profile[entry] = members[entry]?.Split('.').Aggregate(data, (parent, member) => parent[member]).Text ?? "";
    }

    static string[] Display(string[] profile, string?[] members, params string[] shown) => Array.ConvertAll(shown, member =>
    {
        var text = profile[Array.IndexOf(members, member)];
        return member == "sex" ? SexLetter(text) : text;
    });

    static string SexLetter(string code) => code switch
    {
        "1" => "M",
        "2" => "F",
        _ => "-",
    };
}
