/*
 * Sends a teacher's requests about schools, classes, pupils and their works to the server, and
 * puts the replies into the static lists and page counts of worksconpro. A list request returns a
 * Routine; its reply handler first stores the page count, then cuts the reply to one page, drops
 * unusable rows and appends the rest as ClasNameBase records. School, class and pupil rows add up
 * across calls, as nothing here empties those lists, while WorksPage empties WorkData itself.
 * Requests that set, finish or delete works only send, and leave the lists as they were.
 */
namespace Velquorin.Game;

// A teacher's schools, classes and pupils, and the works set for them. The pages go into the lists of worksconpro.
static partial class netCon
{
    const string WorksGroup = "/app/works/";

    public static Routine WSgetTeaSchoolMessage(string _page) =>
        Request(WorksGroup + "getTeaSchoolMessage", new Form { { "id", loginId }, { "pageNum", _page } }, reply =>
        {
            worksconpro.PageAllSchool = PageCount(reply);
            worksconpro.SchoolData.AddRange(RowsWith("name", reply).Select(row => Named(row, "name")));
        });

    public static Routine WSgetTeaClassMessage(string _SchoolId, string _page)
    {
        Log.Debug($"{_SchoolId} {loginId}");
        // Here "id" is the school and the teacher goes in "teaid"; in the school request "id" is
        // the teacher.
        var form = new Form { { "id", _SchoolId }, { "pageNum", _page }, { "teaid", loginId } };
        return Request(WorksGroup + "getOfficeClassMessage", form, reply =>
        {
            worksconpro.PageAllClass = PageCount(reply);
            worksconpro.ClassData.AddRange(RowsWith("classNo", reply).Select(row => Named(row, "classNo")));
        });
    }

    public static Routine WSgetClassStuMessage(string _classId, string _page) =>
        Request(WorksGroup + "getClassStuMessage", new Form { { "id", _classId }, { "pageNum", _page } }, reply =>
        {
            // Affects logging only: the page count and the rows below are read either way.
            var unreadableRows = reply.Data.Text == "" ? 0 : worksconpro.PageSize;
            for (var row = 0; row < unreadableRows; row++)
                Log.Debug("WSgetClassStuMessage data error");
            worksconpro.PageAllStu = PageCount(reply);
            worksconpro.StuData.AddRange(RowsWith("stuName", reply).Select(PupilRow));
        });

    /// <summary>
    /// Sets the same works for a whole class; only the receiver field differs from the request for
    /// one pupil.
    /// </summary>
    public static Routine WSsetClassAllStuWorks(string _classId, List<string> _data) =>
        Request(WorksGroup + "setClassAllStuWorks", WorksForm("classid", _classId, _data));

    public static Routine WSsetOneStuWorks(string _stuid, List<string> _data) =>
        Request(WorksGroup + "setOneStuWorks", WorksForm("stuid", _stuid, _data));

    /// <summary>Fetches a page of a pupil's current works.</summary>
    public static Routine WSgetStuWorkDatas(string _stuid, string _page) =>
        WorksPage("getStuWorkDatas", _stuid, _page, row => Named(row, "worksdata"));

    /// <summary>Fetches a page of a pupil's past works.</summary>
    public static Routine WSgetWorksHis(string _stuid, string _page) =>
        WorksPage("getWorksHis", _stuid, _page, row => Named(row, "worksdata") with { finshData = row["createDate"].Text });

    public static Routine WSupdataStuWork(string _workid) => Request(WorksGroup + "getWorksHis", new Form { { "workid", _workid } });

    /// <summary>
    /// Takes the work's server id, not the main and sub numbers that SetWorkFinshi uses on the own
    /// list.
    /// </summary>
    public static Routine WSsetWorkFinshi(string _workid) =>
        Request(WorksGroup + "setWorkFinshi", new Form { { "workid", _workid }, { "teaid", loginId } });

    public static Routine WSsetWorkDelete(string _workid) => Request(WorksGroup + "deleteStuWork", new Form { { "workid", _workid } });

    /// <summary>Fetches a pupil's play history.</summary>
    public static Routine WSGetstuWrokhis(string _id)
    {
        Log.Debug("id " + _id);
        // The type is fixed because the id is a pupil's, whoever is logged in.
        var form = new Form { { "id", _id }, { "type", PupilAccount } };
        // Replaces the earlier history with the reply's raw text instead of appending.
        return Request(WorksGroup + "getHis", form, reply => worksconpro.StuWrokhis = reply.Data.Text);
    }

    /// <summary>Caps a pupil's four courses; 0 is no cap.</summary>
    public static Routine WSsetStuMaxLevel(string _id, int _maxP, int _maxM, int _maxD, int _maxH)
    {
        Log.Debug("id " + _id);
        Log.Debug($"stuid {_id} {_maxP} {_maxM} {_maxD} {_maxH}");
        // The caps go out in the order works, multiplication, division, heart. All four are ints,
        // so swapped arguments would still compile.
        return Request(WorksGroup + "setStuMaxLevel", new Form
        {
            { "stuid", _id },
            { "ver", Device.Version },
            { "maxWorksLevel", _maxP },
            { "maxMultiLevel", _maxM },
            { "maxDivisLevel", _maxD },
            { "maxHeartLevel", _maxH },
        });
    }

    static Routine WorksPage(string endpoint, string pupilId, string page, Func<Json, ClasNameBase> read)
    {
        // Runs as soon as the method is called, before any reply, so the old page is gone even if
        // no new one arrives.
        worksconpro.WorkData.Clear();
        return Request(WorksGroup + endpoint, new Form { { "ver", Device.Version }, { "stuid", pupilId }, { "pageNum", page } }, reply =>
        {
            worksconpro.PageAllWorks = PageCount(reply);
            worksconpro.WorkData.AddRange(PageRows(reply).Select(read));
        });
    }

    static Form WorksForm(string receiverField, string receiverId, List<string> works)
    {
        var form = new Form { { "ver", Device.Version }, { receiverField, receiverId } };
        // Fields are numbered from 1: two works go out as data1 and data2, and an empty list adds
        // none.
        foreach (var (index, work) in works.Index())
            form.Add($"data{index + 1}", work);
        return form;
    }

    static int PageCount(WebReply reply) => reply.Body["remain"].Int;

    /// <summary>
    /// The cut comes before the filter, so a non-object row uses up a place: with a page size of 3,
    /// the items object, null, object, object give two rows.
    /// </summary>
    static IEnumerable<Json> PageRows(WebReply reply) => reply.Data.Items.Take(worksconpro.PageSize).Where(row => row.IsObject);

    static IEnumerable<Json> RowsWith(string member, WebReply reply) => PageRows(reply).Where(row => row[member].Exists);

    /// <summary>
    /// For works, Name holds the stored entry text that OpenStuWorkData parses, and Id becomes the
    /// row's WorkId.
    /// </summary>
    static ClasNameBase Named(Json row, string nameMember) => new() { Name = row[nameMember].Text, Id = row["id"].Text };

    /// <summary>
    /// Levels stay text. The four max members have the names under which WSsetStuMaxLevel sends the
    /// caps.
    /// </summary>
    static ClasNameBase PupilRow(Json row) => Named(row, "stuName") with
    {
        zhusuanlv = row["zhusuanlv"].Text,
        xinsuanlv = row["xinsuanlv"].Text,
        worksLevel = row["worksLevel"].Text,
        multiLevel = row["multiLevel"].Text,
        divisLevel = row["divisLevel"].Text,
        heartLevel = row["heartLevel"].Text,
        MaxWorksLevel = row["maxWorksLevel"].Text,
        MaxMultiLevel = row["maxMultiLevel"].Text,
        MaxDivisLevel = row["maxDivisLevel"].Text,
        MaxHeartLevel = row["maxHeartLevel"].Text,
    };
}
