/*
 * Carries the ServiceError kind by which callers tell failures apart.
 */
namespace Amalgo.Services;

public sealed class ServiceException(ServiceError error, string message, Exception? inner = null) : Exception(message, inner)
{
    public ServiceError Error { get; } = error;
}
