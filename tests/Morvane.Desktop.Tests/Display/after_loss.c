// Loaded into the game with LD_PRELOAD, it notes in the file named by AFTER_LOSS each call that draws or frees
// on the display, or calls it, once Xlib has told the game that the display's connection is lost: a driver may
// call the display in any of them, which would end the game from inside Xlib's handler. The game and its
// libraries find these functions by name, so they are taken where names are looked up.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <fcntl.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <unistd.h>

typedef int (*IoHandler)(void *);
typedef void *(*Lookup)(void *, const char *);
typedef void *(*ProcLookup)(const char *);

static volatile int lost;
static IoHandler game;

static void *real(void *library, const char *name) {
    static Lookup lookup;
    if (!lookup) lookup = (Lookup)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
    if (!lookup) lookup = (Lookup)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
    return lookup(library, name);
}

static void report(const char *name) {
    if (!lost) return;
    char line[160];
    int length = snprintf(line, sizeof line, "%s was called after the display was lost\n", name);
    int file = open(getenv("AFTER_LOSS"), O_WRONLY | O_CREAT | O_APPEND, 0644);
    if (file >= 0) { write(file, line, length); close(file); }
}

static int on_lost(void *display) { lost = 1; return game(display); }

#define TAKE(name) static void *real_##name;
#define SLOT(name) if (!strcmp(asked, #name)) { real_##name = found; return (void *)wrap_##name; }

// Frees and draws of the shape (count, names), (name), (mask) or (display, thing).
#define PAIR(name) TAKE(name) static void wrap_##name(int n, const unsigned *ids) { report(#name); ((void (*)(int, const unsigned *))real_##name)(n, ids); }
#define ONE(name) TAKE(name) static void wrap_##name(unsigned id) { report(#name); ((void (*)(unsigned))real_##name)(id); }
#define X2(name) TAKE(name) static long wrap_##name(void *display, unsigned long thing) { report(#name); return ((long (*)(void *, unsigned long))real_##name)(display, thing); }
PAIR(glDeleteBuffers) PAIR(glDeleteVertexArrays) PAIR(glDeleteTextures) PAIR(glDeleteFramebuffers)
PAIR(glDeleteRenderbuffers) ONE(glDeleteProgram) ONE(glDeleteShader) ONE(glClear)
X2(glXSwapBuffers) X2(XDestroyWindow)
TAKE(XCloseDisplay) static int wrap_XCloseDisplay(void *display) { report("XCloseDisplay"); return ((int (*)(void *))real_XCloseDisplay)(display); }
TAKE(XSetIOErrorHandler)
static void *wrap_XSetIOErrorHandler(IoHandler handler) {
    game = handler;
    return ((void *(*)(IoHandler))real_XSetIOErrorHandler)(handler ? on_lost : NULL);
}

static void *wrapped(const char *asked, void *found) {
    if (!found) return found;
    SLOT(glDeleteBuffers) SLOT(glDeleteVertexArrays) SLOT(glDeleteTextures) SLOT(glDeleteFramebuffers)
    SLOT(glDeleteRenderbuffers) SLOT(glDeleteProgram) SLOT(glDeleteShader) SLOT(glClear)
    SLOT(glXSwapBuffers) SLOT(XDestroyWindow) SLOT(XCloseDisplay) SLOT(XSetIOErrorHandler)
    return found;
}

TAKE(glXGetProcAddress) TAKE(glXGetProcAddressARB)
static void *wrap_glXGetProcAddress(const char *name) { return wrapped(name, ((ProcLookup)real_glXGetProcAddress)(name)); }
static void *wrap_glXGetProcAddressARB(const char *name) { return wrapped(name, ((ProcLookup)real_glXGetProcAddressARB)(name)); }

void *dlsym(void *library, const char *asked) {
    void *found = real(library, asked);
    if (!found) return found;
    SLOT(glXGetProcAddress) SLOT(glXGetProcAddressARB)
    return wrapped(asked, found);
}
