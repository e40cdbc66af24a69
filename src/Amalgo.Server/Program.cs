/*
 * Reads the settings, builds the host and runs it until shutdown.
 */
using Amalgo.Server;

ServerSettings settings = ServerHost.ReadSettings(args);
await using Microsoft.AspNetCore.Builder.WebApplication app = ServerHost.Build(settings);
await app.RunAsync();
