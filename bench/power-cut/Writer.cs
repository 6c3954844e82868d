#:project ../../src/Voyalume.Platform/Voyalume.Platform.csproj
// The preference store writing a counter, each value flushed before it is announced as on disk.
// Usage: dotnet run Writer.cs -- FILE
using Voyalume.Platform.Storage;

using var store = new JsonFilePreferenceStore(args[0]);
int counter = store.GetInt("counter");
while (true)
{
    counter++;
    store.SetInt("counter", counter);
    store.Flush();
    Console.WriteLine("durable " + counter);
    Console.Out.Flush();
    Thread.Sleep(20);
}
