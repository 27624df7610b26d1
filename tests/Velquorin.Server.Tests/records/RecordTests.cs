/*
 * Checks how a pupil's record is uploaded, stored and given back, and what the server refuses to
 * store. Uploads go through a logged-in client, and RecordOf reads the record from the reply to a
 * new login. Where nothing may change, a test compares school.Dump() before and after instead of
 * looking at single fields. NumberFields holds the names as uploads spell them, and ReplyKey turns
 * them into the spelling of the reply.
 */
using System.Net.Http.Headers;

namespace Velquorin.Server.Tests;

public class RecordTests
{
    /// <summary>The client's numeric upload fields, in slot order.</summary>
    static readonly string[] NumberFields = """
        level emp gold worksLevel worksEmp multiLevel multiEmp divisLevel divisEmp therionFlag baihuLevel baihuEmp zhuqueLevel zhuqueEmp
        xuanwuLevel xuanwuEmp qinglongLevel qinglongEmp qilingLevel qilingEmp StrawNum pearNum HamburgerNum watermelonNum baNum
        coreScore fiveScore tenaScore tenmScore multiScore divisScore pkAm pkMulti pkDivis skyAm skyMulti skyDivis flashAm flashMulti
        flashDivis tsAm tsMulti tsDivis zsTestScore xsTestScore zsScore xsScore authLevel contestFlag heartLevel heartexp
        """.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public async Task ANewAccountGetsEveryKeySoThatNothingOfThePreviousUserSurvives()
    {
        await using var school = await TestSchool.Start();

        var record = await RecordOf(school, "newpupil");

        // The 51 number fields, powerFlag, three experience lists and two texts make 57; a new
        // field in the reply changes this count.
        Assert.Equal(57, record.Count);
        Assert.Equal("0", record["level"]);
        Assert.All([.. NumberFields, "powerFlag"], (string field) => Assert.Matches("^[0-9]+$", record[ReplyKey(field)]));
        Assert.Equal([12, 13, 12], new[] { "explusexp", "exmulexp", "exdivexp" }.Select(list => record[list].Split('_').Length));
        Assert.Equal(("", ""), (record["lessonsHis"], record["testReport"]));
    }

    [Fact]
    public async Task AnUploadComesBackUnchangedAndTheResetFormKeepsTheRest()
    {
        await using var school = await TestSchool.Start();
        // Each field gets its own number, from 100 for level to 150 for heartexp, so two fields
        // swapped on the way would show.
        var sent = NumberFields.Index().ToDictionary(field => field.Item, field => $"{field.Index + 100}");
        // By its index this flag would get 109, but it has a narrow range: 4 is accepted here and
        // 5 is refused in OneBadValueRefusesTheWholeUpload.
        sent["therionFlag"] = "4";
        sent["gold"] = "2147483647";
        sent["pearNum"] = "-1";
        // Leading zeros must survive, so the value has to come back as it was written and not as
        // the number 7.
        sent["emp"] = "007";
        // Two entries, where a new account's list has twelve: a shorter list is neither refused
        // nor filled up.
        sent["explusexp"] = "1_2";
        sent["exmulexp"] = "0_0_0_0_0_0_0_0_0_0_0_0_499";
        sent["exdivexp"] = "5_0_0_0_0_0_0_0_0_0_0_0";
        sent["lessonsHis"] = "2026-03-07_09:05_闪算 & \"+4 = 5-1\" √ 😀_9/10_900_00:59#null#";
        sent["testReport"] = "null";
        var expected = sent.ToDictionary(field => ReplyKey(field.Key), field => field.Value);
        // powerFlag is not part of the upload; the server supplies it in the reply.
        expected["powerFlag"] = "1";

        Assert.Equal("200", (await (await school.As("pupil")).Upload(sent.Select(field => (field.Key, field.Value)))).Result);
        // Reading after a restart shows that the record was stored and not just held in memory.
        await school.Restart();
        Assert.Equal(expected, await RecordOf(school, "pupil"));

        // A form with two fields must change those two and leave the other values as uploaded
        // before.
        await (await school.As("pupil")).Upload(("level", "0"), ("worksLevel", "0"));
        expected["level"] = expected["worksLevel"] = "0";
        Assert.Equal(expected, await RecordOf(school, "pupil"));
    }

    [Fact]
    public async Task OneBadValueRefusesTheWholeUpload()
    {
        (string, string)[] badValues =
        [
            ("level", ""), ("level", "one"), ("gold", "2147483648"), ("gold", "1.5"), ("gold", "１２"), ("worksLevel", "-1"),
            ("multiEmp", "-1"), ("therionFlag", "5"), ("StrawNum", "1,000"), ("explusexp", "0"), ("exmulexp", "1_x"),
            ("exdivexp", "1__2"), ("lessonsHis", new string('x', RecordField.MaxLength + 1)), ("emp", "2"),
        ];
        await using var school = await TestSchool.Start();
        var pupil = await school.As("pupil");
        var before = school.Dump();

        // The valid emp travels with each bad value, so the unchanged dump shows that no part of a
        // refused form is stored. In the last case emp itself is sent twice, with 1 and 2. The
        // value is compared along with the result so that a failure names it.
        foreach (var bad in badValues)
            Assert.Equal((bad, "400"), (bad, (await pupil.Upload(("emp", "1"), bad)).Result));
        Assert.Equal(before, school.Dump());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnOversizedBodyIsRefusedWhetherOrNotItsLengthIsDeclared(bool declared)
    {
        await using var school = await TestSchool.Start();
        var pupil = await school.As("pupil");
        var before = school.Dump();
        var body = new StringContent($"adminId={pupil.Id}&gold=1&padding={new string('x', 263_000)}");
        body.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        // Without the header the server cannot refuse by the declared length and has to notice the
        // size while reading the body.
        if (!declared)
            body.Headers.ContentLength = null;

        Assert.Equal("413", (await pupil.Send(HttpMethod.Post, "admin/info", body)).Result);
        Assert.Equal(before, school.Dump());
    }

    [Fact]
    public async Task CapsAreAlwaysAllThereAndAnUploadCannotWriteThemOrTheSwitches()
    {
        await using var school = await TestSchool.Start();
        var pupil = await school.As("pupil");
        Assert.Equal(["0", "0", "0", "0"], await CapsOf(pupil, pupil.Id));
        // Four different caps, written straight to the store, so that CapsOf would show two tracks
        // being mixed up.
        await school.Store.Write(sql => new LevelCaps(40, 0, 3, 7).Save(sql, pupil.Id));
        var before = school.Dump();

        await pupil.Upload(("maxWorksLevel", "0"), ("moLearn", "0"), ("powerFlag", "9"));

        Assert.Equal(before, school.Dump());
        Assert.Equal(["40", "0", "3", "7"], await CapsOf(pupil, pupil.Id));
        Assert.Equal(["40", "0", "3", "7"], await CapsOf(await school.As("teacher"), pupil.Id));
    }

    static async Task<IEnumerable<string?>> CapsOf(Client client, string pupilId)
    {
        var reply = await client.Post("works/getStuMaxLevel", ("stuid", pupilId));
        return new[] { "Works", "Multi", "Divis", "Heart" }.Select(track => reply[$"data.max{track}Level"]);
    }

    /// <summary>
    /// GetValue&lt;string&gt; throws on a JSON number or boolean, so this also requires the reply
    /// to give each value as a string.
    /// </summary>
    static async Task<Dictionary<string, string>> RecordOf(TestSchool school, string login) =>
        (await school.Visitor.LogIn(login)).Json["data"]!["appPlayInfo"]!.AsObject()
            .ToDictionary(member => member.Key, member => member.Value!.GetValue<string>());

    /// <summary>
    /// Lowers the first letter alone: StrawNum comes back as strawNum, while worksLevel stays as it
    /// is. The name must not be empty.
    /// </summary>
    static string ReplyKey(string field) => char.ToLowerInvariant(field[0]) + field[1..];
}
