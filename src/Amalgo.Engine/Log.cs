/*
 * Declares a static class with no members: it holds no state and cannot be instantiated.
 */
namespace Amalgo.Engine;

public static class Log;
