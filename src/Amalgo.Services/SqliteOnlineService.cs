/*
 * Keeps accounts, sessions, cloud saves, score boards and remote settings in one SQLite file. The
 * task-returning methods each hand a lambda to Run, which opens a pooled connection, does the work
 * on the caller's thread and turns database failures into failed tasks. Login and LoginCustom find
 * or make a user and end in NewSession, which issues a token; calls that act for a user pass that
 * token to Authorise and use the id it returns to scope their SQL. Sessions live in the file and
 * outlast the process, while the record of failed sign-ins is held in memory and starts empty each
 * time.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Amalgo.Services;

/// <summary>
/// The contract on one SQLite file. WAL with full sync, so a write that has been answered survives a killed process;
/// every statement is parameterised. Methods run synchronously and return finished tasks: callers that must not wait
/// (the game's main thread) move them off their thread.
/// </summary>
public sealed class SqliteOnlineService : IOnlineService, IDisposable
{
    /// <summary>
    /// Run on each construction, so every statement must be harmless when repeated. IF NOT EXISTS
    /// also means that a column added here does not reach a file that already has the table.
    /// AUTOINCREMENT keeps a deleted save's id from being given out again, and lets id order stand
    /// for age. The scores_by_rank index has the same order as the query in GetResults, so the two
    /// should change together.
    /// </summary>
    const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS users(
            id INTEGER PRIMARY KEY,
            object_id TEXT NOT NULL UNIQUE,
            name TEXT UNIQUE COLLATE NOCASE,
            custom_id TEXT UNIQUE,
            nickname TEXT NOT NULL,
            pw_salt BLOB,
            pw_hash BLOB);
        CREATE TABLE IF NOT EXISTS sessions(
            token_hash BLOB PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users(id),
            last_used INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS saves(
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(id),
            name TEXT NOT NULL,
            summary TEXT NOT NULL,
            modified INTEGER NOT NULL,
            progress INTEGER NOT NULL,
            body BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS saves_by_user ON saves(user_id, id DESC);
        CREATE TABLE IF NOT EXISTS scores(
            board TEXT NOT NULL,
            version INTEGER NOT NULL,
            user_id INTEGER NOT NULL REFERENCES users(id),
            value REAL NOT NULL,
            updated INTEGER NOT NULL,
            PRIMARY KEY(board, version, user_id)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS scores_by_rank ON scores(board, version, value DESC, updated, user_id);
        CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, value REAL NOT NULL);
        """;

    readonly string connectionString;
    readonly ServiceOptions options;
    /// <summary>
    /// Recent failed sign-ins per name, oldest first in each queue. The comparer ignores case as
    /// the NOCASE name column does, so "Ann" and "ANN" share one count just as they share one
    /// account. Each queue is locked while it is read or changed, because Queue itself is not made
    /// for several threads.
    /// </summary>
    readonly ConcurrentDictionary<string, Queue<DateTime>> failures = new(StringComparer.OrdinalIgnoreCase);

    public SqliteOnlineService(string path, ServiceOptions? options = null)
    {
        this.options = options ?? new ServiceOptions();
        // SQLite creates a missing file but not a missing folder. The full path is taken first so
        // that a bare file name also yields a folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // DefaultTimeout is in seconds: a statement that meets another connection's lock keeps
        // trying for that long before it fails.
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = true, DefaultTimeout = 10 }.ToString();
        try
        {
            using SqliteConnection db = Open();
            // The first real access to the file, so a damaged or foreign file shows itself here
            // and not at the first sign-in.
            Execute(db, Schema);
        }
        catch (SqliteException e)
        {
            // A file that is not a database (or a locked one) leaves the caller offline, not crashed.
            throw new ServiceException(ServiceError.Unavailable, "the database cannot be opened: " + e.SqliteErrorCode, e);
        }
    }

    /// <summary>
    /// Loads SQLite and makes the schema once in memory, so that a program may pay for the first use on another thread
    /// before it opens its file.
    /// </summary>
    public static void WarmUp()
    {
        // An in-memory database belongs to its connection and is gone when that closes, so nothing
        // is left behind.
        using var db = new SqliteConnection("Data Source=:memory:");
        db.Open();
        Execute(db, Schema);
    }

    public string DatabasePath => new SqliteConnectionStringBuilder(connectionString).DataSource;

    /// <summary>
    /// With RequirePassword, create separates registering from signing in: a new name needs it and
    /// an existing name refuses it. Without RequirePassword the flag has no effect, and the name
    /// alone finds or makes the account.
    /// </summary>
    public Task<Session> Login(string name, string? password, bool create, CancellationToken cancel = default) => Run(db =>
    {
        Limits.Name(name);
        if (options.RequirePassword)
        {
            if (password is null || password.Length is < Limits.PasswordMin or > Limits.PasswordMax)
            {
                throw Limits.Invalid($"a password must be {Limits.PasswordMin} to {Limits.PasswordMax} characters");
            }
        }
        else if (!string.IsNullOrEmpty(password))
        {
            throw Limits.Invalid("this service takes no password");
        }

        // Checked before the user is looked up, so a name over its limit is refused even with the
        // right password and costs no password hashing.
        CheckRate(name);
        using SqliteCommand find = Command(db, "SELECT id, pw_salt, pw_hash FROM users WHERE name = $name", ("$name", name));
        long? id = null;
        byte[]? salt = null, hash = null;
        // The reader has its own scope so that it is closed before the same connection goes on to
        // insert a user or a session.
        using (SqliteDataReader row = find.ExecuteReader())
        {
            if (row.Read())
            {
                id = row.GetInt64(0);
                salt = row.IsDBNull(1) ? null : (byte[])row[1];
                hash = row.IsDBNull(2) ? null : (byte[])row[2];
            }
        }

        if (id is null)
        {
            // A local database makes the account on first sign-in: there is no one else to take the name.
            if (!create && options.RequirePassword)
            {
                // An unknown name counts as a failure and gives the same error and message as a
                // wrong password, so this answer does not tell which of the two was wrong.
                Fail(name);
                throw new ServiceException(ServiceError.WrongCredentials, "wrong name or password");
            }

            // Reached with create set, or with any unknown name when no password is required; in
            // the second case the account is stored with null salt and hash.
            id = NewUser(db, name, null, password);
        }
        else if (create && options.RequirePassword)
        {
            // Refused without looking at the password, and not counted as a failed sign-in.
            throw new ServiceException(ServiceError.NameTaken, "the name is taken");
        }
        else if (options.RequirePassword && (salt is null || hash is null
            || !Secrets.CheckPassword(password!, salt, hash, options.PasswordIterations)))
        {
            // An account stored without a secret, made while RequirePassword was off, ends here
            // too: the null test comes first and CheckPassword is not called for it.
            Fail(name);
            throw new ServiceException(ServiceError.WrongCredentials, "wrong name or password");
        }

        return NewSession(db, id.Value);
    }, cancel);

    public Task<Session> LoginCustom(string customId, CancellationToken cancel = default) => Run(db =>
    {
        Limits.CustomId(customId);
        object? found = Command(db, "SELECT id FROM users WHERE custom_id = $c", ("$c", customId)).ExecuteScalar();
        // ExecuteScalar gives null when no row matches, so the pattern fails and an account is
        // made. It has no name, which the UNIQUE name column allows many times over because SQLite
        // treats nulls as distinct.
        long id = found is long existing ? existing : NewUser(db, null, customId, null);
        return NewSession(db, id);
    }, cancel);

    public Task<UserRecord> CurrentUser(string token, CancellationToken cancel = default) =>
        Run(db => User(db, Authorise(db, token)), cancel);

    public Task Logout(string token, CancellationToken cancel = default) => Run(db =>
    {
        // Deletes by digest without going through Authorise, so an expired or unknown token is no
        // error: at worst no row goes.
        Command(db, "DELETE FROM sessions WHERE token_hash = $t", ("$t", Secrets.TokenDigest(token ?? ""))).ExecuteNonQuery();
        // Only gives Run a result type; callers see a plain Task.
        return true;
    }, cancel);

    public Task<UserRecord> SetNickname(string token, string nickname, CancellationToken cancel = default) => Run(db =>
    {
        // Authorise comes first, so a bad token is reported before a bad nickname.
        long user = Authorise(db, token);
        Command(db, "UPDATE users SET nickname = $n WHERE id = $u", ("$n", Limits.Name(nickname, "nickname")), ("$u", user))
            .ExecuteNonQuery();
        return User(db, user);
    }, cancel);

    public Task<IReadOnlyList<CloudSave>> ListSaves(string token, CancellationToken cancel = default) => Run<IReadOnlyList<CloudSave>>(db =>
    {
        long user = Authorise(db, token);
        return Saves(db, user);
    }, cancel);

    public Task<byte[]> DownloadSave(string token, long id, CancellationToken cancel = default) => Run(db =>
    {
        long user = Authorise(db, token);
        // The user id is part of the condition, so another user's save looks the same as one that
        // does not exist.
        object? body = Command(db, "SELECT body FROM saves WHERE id = $id AND user_id = $u", ("$id", id), ("$u", user)).ExecuteScalar();
        return body as byte[] ?? throw new ServiceException(ServiceError.NotFound, "no such save");
    }, cancel);

    public Task<CloudSave> StoreSave(string token, CloudSaveUpload save, CancellationToken cancel = default) => Run(db =>
    {
        // The upload is checked before the token, so an invalid one neither touches the database
        // nor renews the session.
        Limits.Save(save);
        long user = Authorise(db, token);
        using SqliteTransaction tx = db.BeginTransaction();
        // The INSERT yields no rows, so ExecuteScalar returns the value of the SELECT after it.
        // last_insert_rowid belongs to this connection, so a save stored at the same time on
        // another one cannot be mistaken for this one.
        long id = (long)Command(db, """
            INSERT INTO saves(user_id, name, summary, modified, progress, body) VALUES($u, $n, $s, $m, $p, $b);
            SELECT last_insert_rowid();
            """, ("$u", user), ("$n", save.Name), ("$s", save.Summary), ("$m", Now.Ticks), ("$p", save.Progress), ("$b", save.File))
            .ExecuteScalar()!;

        // Older saves beyond the cap go, so that a client that never deletes cannot fill the disk.
        Command(db, """
            DELETE FROM saves WHERE user_id = $u AND id NOT IN (SELECT id FROM saves WHERE user_id = $u ORDER BY id DESC LIMIT $cap)
            """, ("$u", user), ("$cap", Limits.SavesPerUser)).ExecuteNonQuery();
        // Insert and pruning take effect together; an exception before this line disposes the
        // transaction and rolls both back. The new save has the user's highest id, so pruning
        // takes the oldest and leaves it in place for the lookup below.
        tx.Commit();
        return Saves(db, user).First(s => s.Id == id);
    }, cancel);

    public Task DeleteSave(string token, long id, CancellationToken cancel = default) => Run(db =>
    {
        long user = Authorise(db, token);
        int gone = Command(db, "DELETE FROM saves WHERE id = $id AND user_id = $u", ("$id", id), ("$u", user)).ExecuteNonQuery();
        // The id is unique, so the count is 1 or 0; 0 covers both a missing save and one of
        // another user.
        return gone == 1 ? true : throw new ServiceException(ServiceError.NotFound, "no such save");
    }, cancel);

    /// <summary>
    /// Needs no data from the file; going through Run makes a ServiceException for the board come
    /// back in the task as it does elsewhere.
    /// </summary>
    public Task<BoardInfo> GetBoard(string board, CancellationToken cancel = default) =>
        Run(_ => new BoardInfo(board, BoardPeriods.Version(board, Now)), cancel);

    public Task<IReadOnlyList<RankingEntry>> GetResults(string board, int version, int skip, int limit, CancellationToken cancel = default) =>
        Run<IReadOnlyList<RankingEntry>>(db =>
        {
            // The returned version is dropped: the query uses the caller's, so earlier periods can
            // be read as well as the current one.
            BoardPeriods.Version(board, Now);
            Limits.Page(version, skip, limit);
            using SqliteCommand query = Command(db, """
                SELECT u.object_id, u.nickname, s.value FROM scores s JOIN users u ON u.id = s.user_id
                WHERE s.board = $b AND s.version = $v ORDER BY s.value DESC, s.updated, s.user_id LIMIT $l OFFSET $o
                """, ("$b", board), ("$v", version), ("$l", limit), ("$o", skip));
            using SqliteDataReader row = query.ExecuteReader();
            List<RankingEntry> list = [];
            while (row.Read())
            {
                // The rank counts from 0 and goes on across pages: with skip 20 the first row gets
                // 20 and the next 21. Equal values rank by the earlier update, then by user id,
                // which keeps the order fixed between pages.
                list.Add(new RankingEntry(skip + list.Count, row.GetString(0), row.GetString(1), row.GetDouble(2)));
            }

            return list;
        }, cancel);

    public Task<double> SubmitScore(string token, string board, double value, CancellationToken cancel = default) => Run(db =>
    {
        Limits.Score(value);
        int version = BoardPeriods.Version(board, Now);
        long user = Authorise(db, token);
        // Keeps the best value per user, board and version, and returns it whether or not this one
        // won. With 50 stored, a 40 fails the WHERE, the row stays and 50 comes back. An equal
        // value does not update either, so the player keeps the earlier time that decides ties.
        return (double)Command(db, """
            INSERT INTO scores(board, version, user_id, value, updated) VALUES($b, $v, $u, $x, $t)
            ON CONFLICT(board, version, user_id) DO UPDATE SET value = excluded.value, updated = excluded.updated
            WHERE excluded.value > scores.value;
            SELECT value FROM scores WHERE board = $b AND version = $v AND user_id = $u;
            """, ("$b", board), ("$v", version), ("$u", user), ("$x", value), ("$t", Now.Ticks)).ExecuteScalar()!;
    }, cancel);

    public Task<double?> GetSetting(string key, CancellationToken cancel = default) => Run(db =>
    {
        Limits.SaveText(key, "setting key");
        // The column has REAL affinity, so whole numbers also come back as double. No row gives
        // null, which tells an unset key from one set to 0.
        return Command(db, "SELECT value FROM settings WHERE key = $k", ("$k", key)).ExecuteScalar() is double v ? v : (double?)null;
    }, cancel);

    /// <summary>Sets a remote setting: the operator's side, not the contract's.</summary>
    public void SetSetting(string key, double value)
    {
        using SqliteConnection db = Open();
        Command(db, "INSERT INTO settings(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value",
            ("$k", key), ("$v", value)).ExecuteNonQuery();
    }

    /// <summary>
    /// Pooled connections keep the file open after their using blocks end; clearing lets it be
    /// moved or deleted. The call acts on all SQLite pools of the process, not just on this file's.
    /// </summary>
    public void Dispose() => SqliteConnection.ClearAllPools();

    DateTime Now => options.UtcNow();

    SqliteConnection Open()
    {
        var db = new SqliteConnection(connectionString);
        db.Open();
        // Both settings belong to a connection and not to the file, so they are set on every open;
        // SQLite's own default may leave foreign keys unchecked.
        Execute(db, "PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;");
        return db;
    }

    /// <summary>
    /// Every call gets its own connection, so calls on different threads share none. The work is
    /// finished before the task is returned, and a ServiceException or SqliteException ends up in
    /// the task instead of being thrown at the caller.
    /// </summary>
    Task<T> Run<T>(Func<SqliteConnection, T> work, CancellationToken cancel)
    {
        try
        {
            // The only look at the token: work that has begun runs to its end. It also means that
            // the exception caught below carries a token that is already cancelled, which
            // Task.FromCanceled demands.
            cancel.ThrowIfCancellationRequested();
            using SqliteConnection db = Open();
            return Task.FromResult(work(db));
        }
        catch (ServiceException e)
        {
            return Task.FromException<T>(e);
        }
        catch (SqliteException e)
        {
            return Task.FromException<T>(new ServiceException(ServiceError.Unavailable, "the database failed: " + e.SqliteErrorCode, e));
        }
        catch (OperationCanceledException e)
        {
            return Task.FromCanceled<T>(e.CancellationToken);
        }
    }

    /// <summary>
    /// Gives the new row's id. A user with no name gets an empty nickname, since that column
    /// refuses null.
    /// </summary>
    long NewUser(SqliteConnection db, string? name, string? customId, string? password)
    {
        (byte[] Salt, byte[] Hash)? secret = options.RequirePassword && password is not null
            ? Secrets.HashPassword(password, options.PasswordIterations)
            : null;
        try
        {
            return (long)Command(db, """
                INSERT INTO users(object_id, name, custom_id, nickname, pw_salt, pw_hash) VALUES($o, $n, $c, $nick, $s, $h);
                SELECT last_insert_rowid();
                """, ("$o", Guid.NewGuid().ToString("N")), ("$n", name), ("$c", customId), ("$nick", name ?? ""),
                ("$s", secret?.Salt), ("$h", secret?.Hash)).ExecuteScalar()!;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            // The UNIQUE columns are the real guard against duplicates: two sign-ins may both find
            // a name free, and the second insert then fails here.
            throw new ServiceException(ServiceError.NameTaken, "the name is taken", e);
        }
    }

    /// <summary>
    /// The file holds only the digest; the token itself leaves in the returned Session and cannot
    /// be read back later.
    /// </summary>
    Session NewSession(SqliteConnection db, long user)
    {
        string token = Secrets.NewToken();
        Command(db, "INSERT INTO sessions(token_hash, user_id, last_used) VALUES($t, $u, $n)",
            ("$t", Secrets.TokenDigest(token)), ("$u", user), ("$n", Now.Ticks)).ExecuteNonQuery();
        return new Session(token, User(db, user));
    }

    /// <summary>
    /// Turns a token into its user's id, or throws Unauthorized. Each success moves last_used to
    /// now, so a session expires after SessionLifetime without use and not at a fixed time after
    /// sign-in.
    /// </summary>
    long Authorise(SqliteConnection db, string token)
    {
        // The length limit keeps an oversized string from being hashed at all.
        if (string.IsNullOrEmpty(token) || token.Length > 128)
        {
            throw new ServiceException(ServiceError.Unauthorized, "not signed in");
        }

        byte[] digest = Secrets.TokenDigest(token);
        using SqliteCommand find = Command(db, "SELECT user_id, last_used FROM sessions WHERE token_hash = $t", ("$t", digest));
        using SqliteDataReader row = find.ExecuteReader();
        if (!row.Read() || Now - new DateTime(row.GetInt64(1), DateTimeKind.Utc) > options.SessionLifetime)
        {
            throw new ServiceException(ServiceError.Unauthorized, "the session is no longer valid");
        }

        long user = row.GetInt64(0);
        Command(db, "UPDATE sessions SET last_used = $n WHERE token_hash = $t", ("$n", Now.Ticks), ("$t", digest)).ExecuteNonQuery();
        return user;
    }

    /// <summary>
    /// A missing row counts as Unauthorized and not as NotFound, because the id comes from a
    /// session or a sign-in and not from the caller.
    /// </summary>
    static UserRecord User(SqliteConnection db, long id)
    {
        using SqliteCommand find = Command(db, "SELECT object_id, nickname FROM users WHERE id = $id", ("$id", id));
        using SqliteDataReader row = find.ExecuteReader();
        return row.Read() ? new UserRecord(row.GetString(0), row.GetString(1), "")
            : throw new ServiceException(ServiceError.Unauthorized, "no such user");
    }

    /// <summary>
    /// Newest first, because ids only grow. The size comes from length(body), so listing does not
    /// hand the save bodies to the program.
    /// </summary>
    static List<CloudSave> Saves(SqliteConnection db, long user)
    {
        using SqliteCommand query = Command(db, """
            SELECT id, name, summary, modified, progress, length(body) FROM saves WHERE user_id = $u ORDER BY id DESC
            """, ("$u", user));
        using SqliteDataReader row = query.ExecuteReader();
        List<CloudSave> list = [];
        while (row.Read())
        {
            list.Add(new CloudSave(row.GetInt64(0), row.GetString(1), row.GetString(2),
                new DateTime(row.GetInt64(3), DateTimeKind.Utc), row.GetInt32(4), row.GetInt32(5)));
        }

        return list;
    }

    /// <summary>
    /// Throws once the name has LoginFailures failures within LoginWindow. With a limit of 5, five
    /// recent failures block the sixth attempt, and the block ends when the oldest leaves the
    /// window. Refused attempts are not added, so trying again does not prolong it.
    /// </summary>
    void CheckRate(string name)
    {
        if (!failures.TryGetValue(name, out Queue<DateTime>? times))
        {
            return;
        }

        lock (times)
        {
            // Times are added in order, so the loop can stop at the first one still inside the
            // window.
            while (times.Count > 0 && Now - times.Peek() > options.LoginWindow)
            {
                times.Dequeue();
            }

            if (times.Count >= options.LoginFailures)
            {
                throw new ServiceException(ServiceError.RateLimited, "too many failed sign-ins; wait a minute");
            }
        }
    }

    void Fail(string name)
    {
        // Names that failed long ago are forgotten, so that guessing at many names cannot fill the memory.
        if (failures.Count > 10_000)
        {
            // ConcurrentDictionary allows removal during enumeration. The last entry of a queue is
            // its newest, so a name goes only when all its failures are out of the window.
            foreach ((string key, Queue<DateTime> old) in failures)
            {
                lock (old)
                {
                    if (old.Count == 0 || Now - old.Last() > options.LoginWindow)
                    {
                        failures.TryRemove(key, out _);
                    }
                }
            }
        }

        Queue<DateTime> times = failures.GetOrAdd(name, _ => new Queue<DateTime>());
        lock (times)
        {
            times.Enqueue(Now);
        }
    }

    /// <summary>
    /// Values reach SQL through here as parameters. Null becomes DBNull because the provider
    /// refuses a parameter whose value is a plain null.
    /// </summary>
    static SqliteCommand Command(SqliteConnection db, string sql, params (string Name, object? Value)[] args)
    {
        SqliteCommand command = db.CreateCommand();
        command.CommandText = sql;
        foreach ((string name, object? value) in args)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    static void Execute(SqliteConnection db, string sql)
    {
        using SqliteCommand command = Command(db, sql);
        command.ExecuteNonQuery();
    }
}
