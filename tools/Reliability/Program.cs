/*
 * Passes the arguments on; the returned number is the exit code.
 */
using Reliability;

return ReliabilityTool.Run(args);
