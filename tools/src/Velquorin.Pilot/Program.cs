/*
 * Defines the pilot's command line and runs the action that the arguments select. The root action
 * obeys commands from standard input and monkey plays random steps; both go through Fly, which
 * hands the parsed options to Cockpit.Fly and returns its exit code. The tour action bypasses Fly,
 * calls Tour.WalkAll and makes the exit code 1 when there are faults.
 */
using System.CommandLine;
using Velquorin.Desktop;
using Velquorin.Piloting;

var seed = new Option<int>("--seed") { Description = "Seeds the random source.", HelpName = "N", DefaultValueFactory = _ => 1 };
var now = new Option<DateTime?>("--now") { Description = "The date and time at which the run starts.", HelpName = "DATE" };
var window = new Option<bool>("--window") { Description = "Show the run in a window, in real time." };
var root = new RootCommand($"Runs Velquorin on a manual clock. It reads a command a line and answers each in JSON.\n\n{Commands.Help}")
{
    seed,
    now,
    window,
};
var readOptions = LaunchOptions.AddTo(root);
root.SetAction(given => Fly(given, cockpit => cockpit.Obey()));

var steps = new Option<int>("--steps") { Description = "How many random steps to take.", HelpName = "N", DefaultValueFactory = _ => 1000 };
var monkey = new Command("monkey", "Tap, type, wait and press Escape at random, as pupil and as teacher.") { seed, steps, now, window };
monkey.SetAction(given => Fly(given, cockpit =>
{
    var scenes = new Monkey(cockpit, given.GetValue(seed)).Play(given.GetValue(steps));
    Cockpit.Answer(ok: true, new() { ["scenes"] = string.Join(' ', scenes) });
}));
root.Add(monkey);

var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
var only = new Argument<string>("NAME") { Description = "Only the tours whose name contains this.", DefaultValueFactory = _ => "" };
var tour = new Command("tour", "Walk to every screen and panel, take its picture and check its layout.") { folder, only };
tour.SetAction(given =>
{
    var faults = Tour.WalkAll(given.GetRequiredValue(folder), given.GetRequiredValue(only));
    faults.ForEach(Console.Error.WriteLine);
    // Counts the PNG files found in the folder after the walk, so pictures still there from an
    // earlier run are counted too.
    Console.WriteLine($"{Directory.GetFiles(given.GetRequiredValue(folder), "*.png").Length} pictures, {faults.Count} faults");
    return faults.Count == 0 ? 0 : 1;
});
root.Add(tour);
return root.Parse(args).Invoke();

// The root and monkey hold the same option objects, so one lookup serves both; without arguments
// the seed is 1 and the date null.
int Fly(ParseResult given, Action<Cockpit> flight) =>
    Cockpit.Fly(readOptions(given), given.GetValue(seed), given.GetValue(now), given.GetValue(window), flight);
