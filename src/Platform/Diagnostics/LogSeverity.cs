/*
 * Grades log lines; renaming a member changes the lower-cased prefix the default sink prints.
 */
namespace Skyraid.Platform.Diagnostics;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}
