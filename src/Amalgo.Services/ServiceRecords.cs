namespace Amalgo.Services;

/// <summary>A signed-in user with the token that stands for the session.</summary>
public sealed record Session(string Token, UserRecord User);

/// <summary>What others may know of a user: an opaque identifier, the display name and an avatar address.</summary>
public sealed record UserRecord(string ObjectId, string Nickname, string Avatar);

/// <summary>One stored cloud save, without its file.</summary>
public sealed record CloudSave(long Id, string Name, string Summary, DateTime ModifiedUtc, int Progress, int Size);

/// <summary>A cloud save to store: its file is the profile as stored on the device.</summary>
public sealed record CloudSaveUpload(string Name, string Summary, int Progress, byte[] File);

public sealed record BoardInfo(string Name, int Version);

/// <summary>One place of a ranking; <see cref="Rank"/> is 0 for the first.</summary>
public sealed record RankingEntry(int Rank, string ObjectId, string Nickname, double Value);
