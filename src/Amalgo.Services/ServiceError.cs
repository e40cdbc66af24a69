namespace Amalgo.Services;

public enum ServiceError
{
    /// <summary>A name, body, score or other value out of bounds.</summary>
    InvalidInput,

    /// <summary>No session, or one that is no longer valid.</summary>
    Unauthorized,

    WrongCredentials,
    NameTaken,
    NotFound,
    RateLimited,

    /// <summary>The client's identity or token is not the service's.</summary>
    BadClient,

    /// <summary>The service could not be reached or did not answer in time.</summary>
    Unavailable,

    /// <summary>An answer that does not read as the contract's.</summary>
    BadAnswer,
}
