/*
 * Runs a lesson and plain file writes on a disk that has really run out of room, to show what the
 * player is told and what is kept. SmallDisk mounts a 32 MiB tmpfs, and each test fills it only at
 * the step under test, so the set-up is written while there is still room. The data folder and the
 * fillers lie side by side in the mount, so Empty gives the room back without touching saved data.
 */
namespace Velquorin.Journeys;

public class FullDiskJourneys
{
    /// <summary>A data folder on a small disk of its own, which the journey fills; as root, as the tests run here.</summary>
    sealed class SmallDisk : IDisposable
    {
        readonly DirectoryInfo mount = Directory.CreateTempSubdirectory("velquorin-disk-");

        public SmallDisk()
        {
            try
            {
                Programs.Run("mount", ["-t", "tmpfs", "-o", "size=32m,mode=0700", "tmpfs", mount.FullName]);
            }
            catch
            {
                // Dispose is not reached when a constructor throws, so the empty mount point is
                // removed here.
                mount.Delete();
                throw;
            }
        }

        public string Data => Path.Combine(mount.FullName, "device");

        /// <summary>Takes all room but this many bytes.</summary>
        public void Fill(long leave)
        {
            // Measured at each call, so a second Fill takes whatever was given back since the
            // first. The free room must exceed leave, as fallocate refuses a length of zero or
            // less.
            var free = new DriveInfo(mount.FullName).AvailableFreeSpace;
            Programs.Run("fallocate", ["-l", $"{free - leave}", Path.Combine(mount.FullName, $"filler-{Guid.NewGuid():N}")]);
        }

        public void Empty()
        {
            foreach (var filler in Directory.GetFiles(mount.FullName, "filler-*"))
                File.Delete(filler);
        }

        public void Dispose()
        {
            try
            {
                // Lazy, so the mount is detached even while a process still has a file open in it.
                Programs.Run("umount", ["-l", mount.FullName]);
            }
            finally
            {
                mount.Delete(recursive: true);
            }
        }
    }

    [Theory]
    [InlineData(0, "you lose what you have just earned", "36")]
    [InlineData(16384, "It is kept on this device", "37")]
    public void ALessonEndedOnAFullDiskSaysSoAndIsKeptIfItFits(long leave, string question, string level)
    {
        using var disk = new SmallDisk();
        using (var pupil = new Pilot("--data", disk.Data, "--server", "local").Login("pupil"))
        {
            pupil.OpenLesson("Complements\nof 10 +").Tap("#guideStart").AnswerSums(9);
            // Nine of the ten sums are answered by now, so the one that ends the lesson meets the
            // full disk.
            disk.Fill(leave);
            pupil.AnswerSums(1).Until("10/10").Until($"The disk is full, so nothing can be saved in {disk.Data}.");
            pupil.Do("close").Until("not saved yet").Until(question).Tap("Close anyway");
        }

        disk.Empty();
        using var again = new Pilot("--data", disk.Data).Login("pupil");
        Assert.Equal(level, again.Wait(2).Peek("studentData.playerData[7]"));
    }

    [Fact]
    public void AKeptFileIsRewrittenInItsOwnRoomWhenNoDraftFitsAndLeftAsItWasWhenItWouldGrow()
    {
        using var disk = new SmallDisk();
        Directory.CreateDirectory(disk.Data);
        var file = Path.Combine(disk.Data, "kept.json");
        File.WriteAllText(file, new string('a', 8192));
        disk.Fill(0);

        Assert.Throws<IOException>(() => Velquorin.Engine.PrivateFiles.Write(file, stream => stream.Write("bbb"u8)));
        Velquorin.Engine.PrivateFiles.Write(file, stream => stream.Write("bbb"u8), orInPlace: true);
        Assert.Equal("bbb", File.ReadAllText(file));
        // Three bytes where 8192 stood may have freed room, so the disk is filled again before
        // 16384 bytes are tried.
        disk.Fill(0);
        Assert.Throws<IOException>(() => Velquorin.Engine.PrivateFiles.Write(file, stream => stream.Write(new byte[16384]), orInPlace: true));

        Assert.Equal("bbb", File.ReadAllText(file));
        Assert.Single(Directory.GetFiles(disk.Data));
    }
}
