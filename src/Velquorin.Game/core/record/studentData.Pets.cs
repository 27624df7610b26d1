namespace Velquorin.Game;

// The five pets and their food. A pet of level 0 is not owned.
static partial class studentData
{
    public const int PetCount = 5;
    public const int FoodKinds = 5;

    // The levels at which a pet takes its second and its third form.
    public const int mode2Uplv = 10;
    public const int mode3Uplv = 20;

    public static readonly string[] petName = ["baihu", "zhuque", "xuanwu", "qinglong", "qilin"];

    public static readonly string[] petChaName =
        ["Abacus Tiger", "Bead Phoenix", "Computing Turtle", "Calculation Dragon", "Flashing Kirin"];

    /// <summary>Makes a pet the current one and saves.</summary>
    public static void setPetType(int _t)
    {
        Write(RecordSlot.CurrentPet, _t);
        saveDataInLocal();
    }

    /// <summary>The current pet; a stored number that names no pet counts as the first.</summary>
    public static int GetPetTpye() => IsPet(StoredPet) ? StoredPet : 0;

    public static int getPetLv_No(int _petindex) => Read(PetLevelSlot(_petindex));

    /// <summary>The current pet's level; 0 while the stored number names no pet.</summary>
    public static int getPetLv() => IsPet(StoredPet) ? getPetLv_No(StoredPet) : 0;

    public static int getPetnowExp() => IsPet(StoredPet) ? Read(PetExpSlot(StoredPet)) : 0;

    /// <summary>The experience that the current pet needs for its next level.</summary>
    public static int getPetMaxExp() => PetExpToLeave(getPetLv());

    public static int getPetlife() => 80 + 5 * getPetLv();

    public static int getPetattack() => 8 + 2 * getPetLv();

    public static int getPetdifenf() => 6 + 2 * getPetLv();

    /// <summary>A pet's form, 1 to 3.</summary>
    public static int petlevel(int _Type) => IsPet(_Type) ? FormAt(getPetLv_No(_Type)) : 1;

    /// <summary>The current pet's asset name: its id and its form, such as "baihu2".</summary>
    public static string loadPetName() => loadAllPetName(GetPetTpye());

    public static string loadAllPetName(int _tpye) => petName[_tpye] + petlevel(_tpye);

    public static string loadAllPetName_noLv(int _tpye) => petName[_tpye];

    public static string getPetName(int _t) => petChaName[_t];

    /// <summary>The level that a pet has yet to reach for its second (type 1) or third (type 2) form; 0 when it has that form.</summary>
    public static int checkNowPetMode(int _petindex, int _type)
    {
        var threshold = _type switch
        {
            1 => mode2Uplv,
            2 => mode3Uplv,
            _ => 0,
        };
        return getPetLv_No(_petindex) < threshold ? threshold : 0;
    }

    /// <summary>Buys a pet at level 1, makes it the current one and saves; false when the coins fall short.</summary>
    public static bool buyPet(int _petindex)
    {
        if (Coins < gamedate.getPetPrise())
            return false;
        AddCoins(-gamedate.getPetPrise());
        Write(PetLevelSlot(_petindex), 1);
        setPetType(_petindex);
        return true;
    }

    /// <summary>Turns the current pet's experience into levels and saves: 0 no level gained, 1 a level, 2 a new form.</summary>
    public static int checkPetLv()
    {
        var pet = GetPetTpye();
        var before = getPetLv_No(pet);
        Log.Debug($"level: {before}");
        var level = before;
        var experience = Read(PetExpSlot(pet));
        while (experience >= PetExpToLeave(level))
            experience -= PetExpToLeave(level++);
        Write(PetLevelSlot(pet), level);
        Write(PetExpSlot(pet), experience);
        saveDataInLocal();
        if (level == before)
            return 0;
        return FormAt(level) > FormAt(before) ? 2 : 1;
    }

    public static int[] getFoodCount() => [.. Enumerable.Range(RecordSlot.FirstFood, FoodKinds).Select(Read)];

    /// <summary>Pays for the given count of each food and saves.</summary>
    public static void BuyFood(int _cost, int[] _type)
    {
        AddCoins(-(long)_cost);
        for (var food = 0; food < FoodKinds; food++)
            Add(RecordSlot.FirstFood + food, _type[food]);
        saveDataInLocal();
    }

    /// <summary>Feeds the current pet the given count of each food and saves; <see cref="checkPetLv"/> then levels it.</summary>
    public static void PetEatFood(int _exp, int[] _type)
    {
        Add(PetExpSlot(GetPetTpye()), _exp);
        for (var food = 0; food < FoodKinds; food++)
            Add(RecordSlot.FirstFood + food, -_type[food]);
        saveDataInLocal();
    }

    static int StoredPet => Read(RecordSlot.CurrentPet);

    static bool IsPet(int pet) => pet is >= 0 and < PetCount;

    static int PetLevelSlot(int pet) => RecordSlot.FirstPet + 2 * pet;

    static int PetExpSlot(int pet) => PetLevelSlot(pet) + 1;

    static int PetExpToLeave(int level) => 300 + 50 * level;

    static int FormAt(int level) => level switch
    {
        < mode2Uplv => 1,
        < mode3Uplv => 2,
        _ => 3,
    };
}
