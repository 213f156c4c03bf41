/*
 * Passes the arguments to PreviewTool.Run, whose result becomes the exit code.
 */
using SceneryPreview;

return PreviewTool.Run(args);
