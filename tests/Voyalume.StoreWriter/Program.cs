using Voyalume.Platform.Storage;

// Usage: Voyalume.StoreWriter FILE
// Opens the store, continues its counter from what the file holds, and keeps writing: the counter,
// then a large string that carries the same number at both ends, so a reader can tell a whole
// write from a torn one. Prints "ready" once the first change is on disk. Runs until killed.
var store = new JsonFilePreferenceStore(args[0]);
if (store.SetAsidePath != null)
{
    Console.WriteLine("damaged " + store.SetAsidePath);
    return 3;
}
int counter = store.GetInt("counter");
var padding = new string('x', 200_000);
bool announced = false;
while (true)
{
    counter++;
    store.SetInt("counter", counter);
    store.SetString("state", $"{counter}|{padding}|{counter}");
    if (!announced)
    {
        store.Flush();
        Console.WriteLine("ready");
        Console.Out.Flush();
        announced = true;
    }
}
