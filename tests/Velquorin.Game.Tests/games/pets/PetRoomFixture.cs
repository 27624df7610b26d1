namespace Velquorin.Game.Tests;

static class PetRoomFixture
{
    /// <summary>Opens the room for a pupil whose record differs from a new one in the given slots.</summary>
    public static petRoom Open(params (int Slot, object Value)[] slots)
    {
        Players.Pupil(slots);
        petRoom.StartGame = false;
        Rng.Seed(1);
        Application.Discover();
        Application.Start(SceneIndex.PetRoom);
        return Scenes.Find<petRoom>()!;
    }

    public static (int, object) Level(int pet, int level) => (RecordSlot.FirstPet + 2 * pet, level);

    public static (int, object) Experience(int pet, int experience) => (RecordSlot.FirstPet + 2 * pet + 1, experience);
}
