/*
 * Carries the details of a failed backend call to its error callback.
 */
namespace Sunvarrow.Services.Backend;

public sealed record BackendError(int HttpCode, string HttpStatus, string ApiEndpoint, string Report);
