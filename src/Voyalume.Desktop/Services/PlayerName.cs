namespace Voyalume.Desktop.Services;

/// <summary>
/// The name the local game service signs the player in with: the person's own name where the
/// system knows it (the first part of the account's comment field in the password file, where
/// "Ada Lovelace,,," says it), else the login name.
/// </summary>
public static class PlayerName
{
    /// <summary>The person's name for <paramref name="login"/> in the text of a password file, or the login.</summary>
    public static string From(string passwd, string login)
    {
        foreach (var line in passwd.Split('\n'))
        {
            var fields = line.Split(':');
            if (fields.Length < 5 || fields[0] != login) continue;
            var name = fields[4].Split(',')[0].Trim();
            // A comment that holds no name of its own ("&" stands for the login in old files).
            if (name.Length > 0 && name != "&") return name;
            break;
        }
        return login;
    }

    /// <summary>
    /// Looks the name up on a worker (the password file may sit on a slow network mount); until it
    /// is known, and wherever the file cannot be read, the login name stands.
    /// </summary>
    public static Func<string> Look(string login, string file = "/etc/passwd")
    {
        var lookup = Task.Run(() =>
        {
            try
            {
                var info = new FileInfo(file);
                // Far larger than any password file of a desktop: not one to read whole.
                if (!info.Exists || info.Length > 4 << 20) return login;
                return From(File.ReadAllText(file), login);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return login;
            }
        });
        return () => lookup.IsCompletedSuccessfully ? lookup.Result : login;
    }
}
