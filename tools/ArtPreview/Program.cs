/*
 * Passes the command line to PreviewTool and exits with its result.
 */
using ArtPreview;

return PreviewTool.Run(args);
